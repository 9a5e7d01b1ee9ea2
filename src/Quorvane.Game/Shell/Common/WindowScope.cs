using Quorvane.Engine.Scopes;

namespace Quorvane.Game.Shell.Common;

/// <summary>
/// The scope of a window that calls the backend: its page view, its presenter, and the endpoint service under its contract, each
/// living as long as the window.
/// </summary>
public abstract class WindowScope<TView, TPresenter, TEndpoint, TContract>(TView view) : LifetimeScope
    where TView : class
    where TPresenter : class
    where TEndpoint : class, TContract
    where TContract : notnull
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(view);
        builder.Service<TPresenter>();
        builder.Service<TEndpoint, TContract>();
    }
}
