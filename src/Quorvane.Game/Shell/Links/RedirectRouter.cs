/*
 * Carries out a redirect given as a type and a target. The constructor files the handlers by
 * RouteName, and ExecuteRedirectAsync then either opens the target in the browser or awaits the
 * handler filed under it. An empty target is only logged, whatever its type.
 */
using Quorvane.Engine.Platform;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Shell.Links;

/// <summary>Sends a banner's click to a web page or to a screen of the game.</summary>
public sealed class RedirectRouter : IRedirectRouter
{
    private readonly Dictionary<string, IRedirectHandler> _handlers = [];
    private readonly IExternalBrowser _browser;

    public RedirectRouter(IEnumerable<IRedirectHandler> handlers, IExternalBrowser browser)
    {
        _browser = browser;
        foreach (var handler in handlers)
        {
            // The first handler for a name stays; TryAdd refuses a later one, which is logged
            // instead of throwing.
            if (!_handlers.TryAdd(handler.RouteName, handler))
                LoggerService.Warning($"[RedirectRouter] Duplicate handler registered for route: {handler.RouteName}");
        }
    }

    public async Task ExecuteRedirectAsync(string? type, string? target, CancellationToken ct = default)
    {
        if (string.IsNullOrEmpty(target))
        {
            LoggerService.Warning("[RedirectRouter] Target is null or empty. Ignoring redirect.");
        }
        else if (string.Equals(type, "web", StringComparison.OrdinalIgnoreCase))
        {
            LoggerService.LogDebug($"[RedirectRouter] Opening web URL: {target}");
            _browser.OpenWebPage(target);
        }
        else if (string.Equals(type, "game", StringComparison.OrdinalIgnoreCase))
        {
            // The type ignores case but the target does not: "GAME" with "/shop" finds its
            // handler, "game" with "/Shop" ends in the error.
            if (!_handlers.TryGetValue(target, out var handler))
            {
                LoggerService.Error($"[RedirectRouter] No registered handler found for game route: {target}");
                return;
            }

            LoggerService.LogDebug($"[RedirectRouter] Executing game redirect for: {target}");
            await handler.ExecuteAsync(target, ct);
        }
    }
}
