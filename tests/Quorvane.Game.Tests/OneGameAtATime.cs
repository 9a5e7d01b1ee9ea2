// The whole games of this assembly take turns. Their logs and resolvers are their own, but with several games at once on a busy
// machine the sandboxes' answers came too late for the tests that time a request's patience on game time (broken deliveries, the
// random run), and their waits failed.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
