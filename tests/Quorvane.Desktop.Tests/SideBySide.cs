// The classes of this assembly run side by side, each with its own virtual screen, data folder and processes; the hosts run in this
// process take turns among themselves (InProcessHost). Three at once: each window is drawn by a software renderer on several
// threads, and more would only slow the longest classes, the journey and the Windows build, which set the pace.
[assembly: CollectionBehavior(MaxParallelThreads = 3)]
