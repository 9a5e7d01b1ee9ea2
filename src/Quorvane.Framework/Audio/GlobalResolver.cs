using Autofac;

namespace Quorvane.Framework.Audio;

/// <summary>Lets components that no scope injects find the audio service.</summary>
public static class GlobalResolver
{
    /// <summary>The finished container; null until a scope's build callback sets it, and again once that scope has ended.</summary>
    public static ILifetimeScope? Instance { get; set; }

    /// <summary>The container's audio service; null when there is no container or it has none.</summary>
    public static IAudioService? Audio => Instance?.ResolveOptional<IAudioService>();

    /// <summary>A build callback that makes the container the <see cref="Instance"/> for as long as it lives.</summary>
    public static void Adopt(ILifetimeScope container)
    {
        Instance = container;
        container.CurrentScopeEnding += (_, _) =>
        {
            if (Instance == container)
                Instance = null;
        };
    }
}
