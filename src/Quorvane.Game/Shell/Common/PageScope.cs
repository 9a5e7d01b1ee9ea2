using Quorvane.Engine.Scopes;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Shell.Common;

/// <summary>Injects a window that needs project-wide services only.</summary>
public sealed class PageScope(BasePagePanel page) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder) => builder.Inject(page);
}
