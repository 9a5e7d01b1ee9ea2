using System.Numerics;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.LabTube;

/// <summary>Pops coins out of a point of the world and flies them to a widget. Its object is a layer that covers the screen.</summary>
public sealed class CollectCoinsAnim : Component<Widget>
{
    private const float PopSeconds = 0.2f;
    private const int SpareCoins = 10;

    private GenericUIObjectPool<Coin> _itemPool = null!;
    private Screen _screen = null!;

    /// <summary>Builds one coin, centred in its parent.</summary>
    public required Func<Widget> CoinPrefab { get; init; }

    public required Widget Destination { get; init; }

    public int MaxCoinsCount { get; init; } = 30;

    public float SpawnCircleRadius { get; init; } = 10;

    public float CoinFlyDuration { get; init; } = 0.5f;

    /// <summary>Seconds between the starts of two coins.</summary>
    public float CoinFlyDelay { get; init; } = 0.03f;

    public Func<float, float> CoinFlyEase { get; init; } = Ease.OutCubic;

    private Vector2 Goal => FromCentre(Destination.LocalToScreen(Destination.Size / 2));

    [Inject]
    public void Construct(Screen screen) => _screen = screen;

    public void PlayAnim(int count, Vector3 worldPosition)
    {
        var seen = Camera.Main(Stage)!.WorldToScreen(worldPosition, _screen);

        // Coins from a tube that is out of sight come in over the screen's edge.
        var start = Vector2.Clamp(FromCentre(new Vector2(seen.X, seen.Z > 0 ? seen.Y : _screen.Height)), Owner.Size / -2, Owner.Size / 2);
        for (var i = 0; i < Math.Min(count, MaxCoinsCount); i++)
            Launch(start + (SpawnCircleRadius * InsideUnitCircle()), CoinFlyDelay * i);
    }

    protected override void OnCreated() => _itemPool = new(() => CoinPrefab().Attach(new Coin()), Owner, MaxCoinsCount, MaxCoinsCount + SpareCoins);

    private static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = float.SinCosPi(2 * Random.Shared.NextSingle());
        return new Vector2(cos, sin) * MathF.Sqrt(Random.Shared.NextSingle());
    }

    private void Launch(Vector2 start, float delay)
    {
        var coin = _itemPool.Get();
        var widget = coin.Owner;
        (widget.Offset, widget.Scale) = (start, 0);
        Tween.Start(Owner, PopSeconds, Ease.OutBack, t => widget.Scale = t).After(delay);
        Tween.Start(Owner, CoinFlyDuration, CoinFlyEase, t => widget.Offset = Vector2.Lerp(start, Goal, t))
            .After(delay + PopSeconds)
            .Then(() => _itemPool.Release(coin));
    }

    private Vector2 FromCentre(Vector2 onScreen) => Owner.ScreenToLocal(onScreen) - (Owner.Size / 2);

    private sealed class Coin : Component<Widget>;
}
