using System.Runtime.CompilerServices;
using Autofac;
using Quorvane.Engine.Timing;

namespace Quorvane.Framework.Audio;

/// <summary>
/// Lets components that no scope injects find the audio service. There is one container a game, found through the game whose work
/// the caller is doing (<see cref="MainThreadContext.OfCallingFlow"/>), so that two games in one process each see their own.
/// </summary>
public static class GlobalResolver
{
    private static readonly ConditionalWeakTable<MainThreadContext, ILifetimeScope> _ofGame = new();
    private static ILifetimeScope? _outsideGames;

    /// <summary>The finished container; null until a scope's build callback sets it, and again once that scope has ended.</summary>
    public static ILifetimeScope? Instance
    {
        get => Get(MainThreadContext.OfCallingFlow);
        set => Set(MainThreadContext.OfCallingFlow, value);
    }

    /// <summary>The container's audio service; null when there is no container or it has none.</summary>
    public static IAudioService? Audio => Instance?.ResolveOptional<IAudioService>();

    /// <summary>A build callback that makes the container the <see cref="Instance"/> for as long as it lives.</summary>
    public static void Adopt(ILifetimeScope container)
    {
        // The scope may end on any flow, so the game is taken now.
        var game = MainThreadContext.OfCallingFlow;
        Set(game, container);
        container.CurrentScopeEnding += (_, _) =>
        {
            if (Get(game) == container)
                Set(game, null);
        };
    }

    private static ILifetimeScope? Get(MainThreadContext? game) =>
        game is null ? Volatile.Read(ref _outsideGames) : _ofGame.TryGetValue(game, out var container) ? container : null;

    private static void Set(MainThreadContext? game, ILifetimeScope? container)
    {
        if (game is null)
            Volatile.Write(ref _outsideGames, container);
        else if (container is null)
            _ofGame.Remove(game);
        else
            _ofGame.AddOrUpdate(game, container);
    }
}
