/*
 * Supplies the six steps of the opening tutorial, each with a title, a text and an illustration
 * made of pictures or drawn key caps. Steps composes them from small helpers: Figure and Hint put
 * a caption under a picture, Strip and Sequence set these side by side, and Key, Cap and Cross
 * draw the keys. TutorialPopup finds a step by comparing texts, so a text shown there must equal
 * the step's exactly.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Tutorial;

/// <summary>What a new player is told: the game's loop, then its controls.</summary>
public static class OpeningTutorial
{
    /// <summary>
    /// Completion is stored under a tutorial's id, so with a changed value the flags already stored
    /// would no longer be found.
    /// </summary>
    public const string Id = "MainMenu_Opening";

    private const float PictureHeight = 120;
    private const float KeySize = 48;

    /// <summary>
    /// Each call builds new widgets. The popup numbers steps in list order, and no two texts may be
    /// equal, or it would show two illustrations at once.
    /// </summary>
    public static TutorialStep[] Steps() =>
    [
        new(
            "Welcome to the lab!",
            "I'm Robin, the head keeper. Our animals work in cosy tubes and earn you coins. Let me show you round.",
            Strip(0, Enum.GetValues<Species>().Select(species => Ui.Picture(Portraits.Of(species), 112)))),
        new(
            "Gems get you started",
            "Spend gems to unlock a place. Inside, walk up to an empty tube and buy an animal for it. Deposit, in the top bar, gets you more gems.",
            Sequence(Figure(Spots.Gems, "Gems"), Figure(Spots.Unlock, "Unlock a place"), Figure(Logos.Emblem, "Fill a tube"))),
        new(
            "Look after your animals",
            "A hungry or sick animal stops working. Feed it or heal it at its tube for a few gems, and it goes back to work.",
            Strip(64, Figure(Portraits.Hungry(Species.Bunny), "Hungry? Feed it"), Figure(Portraits.Sick(Species.Chick), "Sick? Heal it"))),
        new(
            "Collect your coins",
            "When a tube's countdown ends, it glows gold: collect the coins. Withdraw, in the top bar, pays them out.",
            Sequence(Figure(Spots.Pending, "Wait"), Figure(Spots.Coins, "Collect"), Figure(Spots.Shield, "Withdraw"))),
        new(
            "Getting around",
            "Walk with W, A, S and D or the arrow keys. Hold Shift to run, press Space to jump, and drag with the mouse to look around.",
            Strip(
                Metrics.Huge,
                Hint(Cross(Key("W"), Key("A"), Key("S"), Key("D")), "Walk"),
                Hint(Key("Shift", 2), "Run"),
                Hint(Key("Space", 3), "Jump"),
                Hint(Key(Glyph.Mouse), "Drag to look"))),
        new(
            "You're all set",
            "Press E to use what is in front of you and V to change the view. The camera button takes photos. Escape closes what is open, and with nothing open asks whether to quit.",
            Strip(64, Hint(Key("E"), "Use"), Hint(Key("V"), "View"), Hint(Key(Glyph.Camera), "Photos"), Hint(Key("Esc", 1.5f), "Close"))),
    ];

    private static Widget Strip(float gap, params IEnumerable<Widget> items) => Ui.Row(gap, items).Justified(Align.Center);

    private static Widget Sequence(Widget first, Widget second, Widget third) => Strip(Metrics.Medium, first, Arrow(), second, Arrow(), third);

    private static Icon Arrow() => Ui.Icon(Glyph.ArrowRightThick, Palette.MutedInk.Faded(0.6f), Metrics.Huge);

    private static Widget Figure(Sprite picture, string caption) => Hint(Ui.Picture(picture, PictureHeight), caption);

    /// <summary>
    /// Aligned to the end, so that captions stand level even where the pictures differ in height,
    /// as the two-row Cross and a single Key do.
    /// </summary>
    private static Widget Hint(Widget picture, string caption) =>
        Ui.Column(Metrics.Small, picture.Aligned(Align.Center), Ui.Strong(caption).Centered()).Aligned(Align.End);

    /// <summary>
    /// Centred over a row of three equal keys, the upper key stands above the middle one: W above
    /// S.
    /// </summary>
    private static Widget Cross(Widget up, params IEnumerable<Widget> row) => Ui.Column(Metrics.Tiny, up.Aligned(Align.Center), Ui.Row(Metrics.Tiny, row));

    private static Panel Key(string legend, float widths = 1) => Cap(Ui.Heading(legend).At(Anchor.Center), widths);

    private static Panel Key(Glyph icon) => Cap(Ui.Icon(icon, Palette.Ink, 28), 1);

    /// <summary>
    /// The outer panel's padding shows as a darker edge, thicker at the bottom. A cap of width 1 is
    /// 48 by 48 and leaves a white face of 44 by 40; Space, at 3, is 144 wide.
    /// </summary>
    private static Panel Cap(Widget legend, float widths) =>
        new Panel { Color = Palette.Line.Darker(0.25f), Radius = Metrics.Small + 2, Padding = new Insets(2, 2, 2, 6) }
            .Sized(KeySize * widths, KeySize)
            .Holding(new Panel { Color = Palette.White, Radius = Metrics.Small }.Holding(legend));
}
