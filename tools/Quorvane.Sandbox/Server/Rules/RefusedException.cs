namespace Quorvane.Sandbox.Server.Rules;

/// <summary>A request that the rules turn down. The message is shown to the player.</summary>
internal sealed class RefusedException(string message, int status = 400) : Exception(message)
{
    public int Status { get; } = status;

    public static RefusedException NotFound(string thing) => new($"That {thing} could not be found.", 404);
}
