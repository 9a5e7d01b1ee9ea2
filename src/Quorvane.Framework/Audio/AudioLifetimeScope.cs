using Quorvane.Engine.Scopes;

namespace Quorvane.Framework.Audio;

/// <summary>Provides audio beneath a scope that registers the engine's systems but no audio service of its own.</summary>
public sealed class AudioLifetimeScope : LifetimeScope
{
    public required AudioLibrary AudioLibrary { get; init; }

    /// <summary>Adds the library, the service and the <see cref="GlobalResolver"/> hook to any scope.</summary>
    public static void Register(ScopeBuilder builder, AudioLibrary library)
    {
        builder.Instance(library);
        builder.Service<AudioService, IAudioService>();
        builder.OnBuilt(GlobalResolver.Adopt);
    }

    protected override void Configure(ScopeBuilder builder) => Register(builder, AudioLibrary);
}
