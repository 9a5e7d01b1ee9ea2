using System.Runtime.CompilerServices;
using Quorvane.Engine.Platform;

namespace Quorvane.Engine.Timing;

public static class TaskExtensions
{
    /// <summary>The one way to start a task without waiting: a failure is logged and a cancellation ignored.</summary>
    public static void Forget(this Task task, [CallerMemberName] string caller = "")
    {
        if (!task.IsCompletedSuccessfully)
            _ = Observe(task, caller);
    }

    private static async Task Observe(Task task, string caller)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            EngineLog.Unhandled(exception, caller);
        }
    }
}
