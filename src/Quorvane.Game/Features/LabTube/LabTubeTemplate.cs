/*
 * Assembles one lab tube as two separate trees: a world object that carries the LabTubeView, its
 * effects and its anchor points, and a marker widget that stacks the countdown over the four
 * buttons. Build makes the widgets first, because the view takes them as required properties, and
 * wires the clicks last, because the handlers are the view's own methods. The view needs its
 * models through SetModels before the first SetData, which otherwise throws for want of a model.
 */
using System.Numerics;
using Quorvane.Art.Models;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;
using SkiaSharp;

namespace Quorvane.Game.Features.LabTube;

public static class LabTubeTemplate
{
    private const float ButtonWidth = 112;
    private const float TimerWidth = 88;
    private const float TimerHeight = 36;
    /// <summary>
    /// Height above the tube's origin of WorldPoint, from which the view starts the coins of a
    /// collect.
    /// </summary>
    private const float CoinHeight = 1.3f;

    /// <summary>Builds a tube without its models. The view's object belongs in the world, its marker on a canvas.</summary>
    public static LabTubeView Build(int envPos)
    {
        var buy = Offer("Buy", Glyph.PlusThick, Palette.Go);
        var claim = Offer("Collect", Glyph.HandCoin, Palette.Game);
        var feed = Offer("Feed", Glyph.FoodApple, Palette.Hungry.Darker(0.06f));
        var heal = Offer("Heal", Glyph.MedicalBag, Palette.Sick);
        var countdown = Ui.Strong().Colored(Palette.White).Named($"Countdown {envPos}");
        // Starts hidden; the view shows it on the first whole second of work with time left, and
        // hides it on completion.
        var timer = new Panel { Color = Palette.Night.Faded(0.86f), Radius = TimerHeight, BlocksInput = false }
            .Sized(TimerWidth, TimerHeight)
            .Holding(Ui.Row(Metrics.Tiny, Ui.Icon(Glyph.TimerSand, Palette.Game, 20), countdown).Justified(Align.Center))
            .Aligned(Align.Center)
            .Hidden();

        // The marker follows its tube across the screen, and mostly only moves.
        var marker = Ui.Column(Metrics.Tiny, timer, buy, claim, feed, heal).At(Anchor.TopLeft).Named($"Tube {envPos}");
        marker.KeepsPicture = true;
        var root = new WorldObject { Name = $"Lab tube {envPos}" };
        var tube = root.Attach(new LabTubeView
        {
            EnvPos = envPos,
            Marker = marker,
            Buy = buy,
            Claim = claim,
            Feed = feed,
            Heal = heal,
            TimerPlayObj = timer,
            TimeCountdown = countdown,
            BoughtEffect = Burst(BurstEffect.Bought()),
            CollectEnergyEffect = Burst(BurstEffect.Collect()),
            FeedingEffect = Burst(BurstEffect.Feed()),
            HealingEffect = Burst(BurstEffect.Heal()),
            AnimalPoint = root.Add(new WorldObject { LocalPosition = Vector3.UnitY * TubeModel.AnimalHeight }),
            WorldPoint = root.Add(new WorldObject { LocalPosition = Vector3.UnitY * CoinHeight }),
        });
        buy.OnClick += tube.OnClickBuyAnimal;
        claim.OnClick += tube.OnClickCollectEnergy;
        feed.OnClick += tube.OnClickFeedAnimal;
        heal.OnClick += tube.OnClickHealAnimal;
        return tube;

        // The word is both the caption and the start of the widget's name, so with envPos 3 the
        // Claim button is named "Collect 3".
        ChunkyButton Offer(string word, Glyph icon, SKColor color) => new ChunkyButton(color, word, icon) { Name = $"{word} {envPos}" }
            .Compact().Sized(ButtonWidth).Padded(new Insets(Metrics.Small, 0, Metrics.Small, ChunkyButton.Lip));

        // The effect becomes a child of the root, so it moves with the tube; the view sets it off
        // through SetActive(0).
        GameObjectActive Burst(WorldObject effect) => root.Add(effect).Attach(new GameObjectActive(BurstEffect.Duration));
    }
}
