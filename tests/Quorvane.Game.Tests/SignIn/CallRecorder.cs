/*
 * Builds a proxy for an interface through DispatchProxy: For gives it the caller's list and
 * answer, and each later call on the interface lands in Invoke. Several recorders may share one
 * list, which then shows the order of calls across them.
 */
using System.Reflection;

namespace Quorvane.Game.Tests.SignIn;

/// <summary>Stands in for an interface and writes each call down as "Name(argument, argument)".</summary>
public class CallRecorder : DispatchProxy
{
    private List<string> _calls = [];
    private Func<object>? _answer;

    public static T For<T>(List<string> calls, Func<object>? answer = null)
        where T : class
    {
        var proxy = Create<T, CallRecorder>();
        var recorder = (CallRecorder)(object)proxy;
        (recorder._calls, recorder._answer) = (calls, answer);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        // Cancellation tokens are left out, so expected lines need not mention them.
        var arguments = args!.Where(argument => argument is not CancellationToken).Select(argument => argument ?? "null");
        // Written down before the answer runs, so a call whose answer throws is still on the list.
        _calls.Add($"{targetMethod!.Name}({string.Join(", ", arguments)})");
        return _answer?.Invoke();
    }
}
