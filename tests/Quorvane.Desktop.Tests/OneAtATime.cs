// The classes of this assembly take turns for now: side by side, the first test of the preferences lost a saved file, and why is not
// yet known. The in-process host, which sets the display in the process's environment, needs its turns in any case.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
