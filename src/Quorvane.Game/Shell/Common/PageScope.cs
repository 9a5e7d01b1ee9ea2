using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Shell.Common;

/// <summary>Injects a window, and any parts of it, that need project-wide services only.</summary>
public sealed class PageScope(BasePagePanel page, params Component[] parts) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Inject(page);
        foreach (var part in parts)
            builder.Inject(part);
    }
}
