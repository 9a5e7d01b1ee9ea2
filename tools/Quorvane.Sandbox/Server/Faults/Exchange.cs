using Quorvane.Sandbox.Server.Http;

namespace Quorvane.Sandbox.Server.Faults;

/// <summary>A request in a fault's hands.</summary>
/// <param name="Serve">Runs the real endpoint, with all its effects.</param>
/// <param name="Aborted">Fires when the client gives up or the server stops.</param>
/// <param name="Held">Where a fault that holds the answer back on purpose says so.</param>
internal sealed record Exchange(Func<Reply> Serve, TimeProvider Time, CancellationToken Aborted, HeldAnswers Held);
