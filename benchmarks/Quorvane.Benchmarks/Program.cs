using Quorvane.Benchmarks;

// Every measurement runs in a fresh copy of this program, so that none warms up or swells another.
switch (args)
{
    case [Subject.Flag, BareWindow.Name]:
        BareWindow.Run();
        return 0;
    case [Subject.Flag, var scenario, .. var gameArgs]:
        return Scenarios.Run(scenario, gameArgs);
    default:
        await Suite.RunAsync(args);
        return 0;
}
