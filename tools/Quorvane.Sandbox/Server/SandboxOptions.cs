namespace Quorvane.Sandbox.Server;

public sealed record SandboxOptions
{
    /// <summary>The folder that keeps the database between runs. Without one the state lives in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The clock behind work, token and invoice expiry, one-time codes and late answers.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;
}
