/*
 * Assembles what the scenes of the places share: tubes, markers, top bar, coin animation, in-game
 * pages and the objects that manage them. Build makes the pieces in order of need, since the
 * markers take the tubes and the leave button, and the coins take the top bar's icon. It then
 * stacks the interface, gathers everything under one root and returns that root with the layers
 * where a character and its controls can be added.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Places;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Shell.TopBar;

namespace Quorvane.Game.Features.InGame;

/// <summary>All that the places have in common: the tubes' behaviour, the interface and the services behind both.</summary>
public static class GameplayTemplate
{
    public static readonly AssetReference Reference = new("Gameplay");

    private const float CoinSize = 36;
    private const float CoinScatter = 48;

    public static Gameplay Build()
    {
        // One tube for each spot of a place, numbered from 1: four spots would give tubes 1 to 4.
        LabTubeView[] tubes = [.. Enumerable.Range(1, Place.TubeSpots.Count).Select(LabTubeTemplate.Build)];
        var topBar = TopBarTemplate.Build();
        var leave = new ChunkyButton(Palette.Card, "Leave", Glyph.ArrowLeftBold) { Name = "Leave place" }.Compact()
            .At(Anchor.TopLeft, new Insets(Metrics.Medium, Metrics.TopBarHeight + Metrics.Medium));
        var markers = Ui.Overlay(tubes.Select(tube => tube.Marker)).Attach(new TubeMarkers(tubes) { KeepClear = { leave } });
        var coins = Ui.Overlay().Attach(new CollectCoinsAnim
        {
            CoinPrefab = () => Ui.Picture(Currencies.Coin, CoinSize).At(Anchor.Center),
            Destination = topBar.CoinIcon,
            SpawnCircleRadius = CoinScatter,
        });

        Widget behindMarkers = Ui.Overlay(), beforeMarkers = Ui.Overlay();
        // Later children lie over earlier ones, so the markers come between the two empty layers
        // and the leave button lies on top.
        Widget hud = Ui.Overlay(behindMarkers, markers.Owner, beforeMarkers, leave), dialogs = Ui.Overlay();
        var pages = InGamePages.Build(hud, leave, dialogs);
        // The coins come last so that they are drawn over the top bar, where their flight ends.
        var gameplayUI = Ui.Overlay(hud, topBar.Owner, coins.Owner).Named("Gameplay UI");

        var uiCamera = new WorldObject { Name = "UI camera" }.Attach(new Camera { IsOverlay = true });
        var gameManager = new GameManager { UiCamera = uiCamera, TubesView = tubes, CollectCoinsAnim = coins };
        var root = new SceneObject
        {
            uiCamera.Owner,
            new Canvas { SortingOrder = CanvasOrder.Scene }.Holding(gameplayUI, dialogs),
            pages,
            gameManager,
            new InGameLifetimeScope(pages, topBar, gameManager, markers, coins),
        };
        // The tubes themselves go under the root, while their markers are already in the canvas as
        // part of the interface.
        foreach (var tube in tubes)
            root.Add(tube.Owner);
        return new Gameplay(root, gameplayUI, behindMarkers, beforeMarkers, markers, tubes);
    }
}
