using Quorvane.Engine.Scopes;

namespace Quorvane.Testing;

/// <summary>A lifetime scope that a test configures in place.</summary>
public sealed class TestScope(Action<ScopeBuilder> configure) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder) => configure(builder);
}
