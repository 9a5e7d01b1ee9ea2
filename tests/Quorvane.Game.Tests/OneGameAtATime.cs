// The whole games of this assembly take turns. Their logs and resolvers are their own, but a request's patience now runs on the test
// clock's game time, with its timers fired on the thread pool that the sandboxes answer from too; with several games at once, on a
// busy machine, answers came too late for the time-outs and for the waits of the tests.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
