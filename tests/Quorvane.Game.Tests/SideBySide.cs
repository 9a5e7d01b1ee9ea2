// The test classes run side by side, each game with its own log, resolver and backend; game time stands still while a request is on
// its way (GameHarness), so a busy machine changes no outcome. Four at once: beside the random run, the longest class, the others are
// done in its time, and more would only slow it, with the wall-clock limits that the game keeps itself (a socket's close) to race.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
