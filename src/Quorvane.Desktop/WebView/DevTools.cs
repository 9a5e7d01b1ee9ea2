using System.Text.Json;
using PuppeteerSharp;
using Quorvane.Engine.Timing;

namespace Quorvane.Desktop.WebView;

/// <summary>Conveniences for speaking the browser's debugging protocol.</summary>
internal static class DevTools
{
    /// <summary>Calls the handler for each event of that name, in the order in which they come.</summary>
    public static void On(this ICDPSession session, string name, Action<JsonElement> handler) => session.MessageReceived += (_, message) =>
    {
        if (message.MessageID == name)
            handler(message.MessageData);
    };

    /// <summary>Sends a command whose answer nobody needs.</summary>
    public static void Post(this ICDPSession session, string method, object? arguments = null) =>
        session.SendAsync(method, arguments).ForgetWithPage();

    /// <summary>Lets a call run on, which may well find that its page or request has gone meanwhile.</summary>
    public static void ForgetWithPage(this Task call) => IgnoreRefusal(call).Forget();

    public static string? Text(this JsonElement message, string name) =>
        message.TryGetProperty(name, out var value) ? value.GetString() : null;

    private static async Task IgnoreRefusal(Task call)
    {
        try
        {
            await call;
        }
        catch (Exception exception) when (exception is PuppeteerException or TimeoutException or IOException or ObjectDisposedException)
        {
        }
    }
}
