/*
 * Builds the settings dialog and its three sub-panels (graphics quality, sign-out and account
 * deletion), and connects their buttons to SettingPageView and QualityControl, so no setting is
 * read or changed here. Build makes the widgets first, hands them to the page, then subscribes the
 * page's methods to their clicks. The page and the QualityControl must exist before the Add
 * methods run, as those bind buttons to them and register the panels with the page. The finished
 * dialog carries a PageScope that is given both.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Game.Shell.Common;
using SkiaSharp;

namespace Quorvane.Game.Features.Settings;

public static class SettingsTemplate
{
    private const float CardWidth = 640;
    /// <summary>
    /// Shared by the switches and the graphics button, so that the right-hand controls of the three
    /// rows line up. A switch keeps at most 120 - 2 * 6 - 36 = 72 units for its word beside the
    /// knob.
    /// </summary>
    private const float ControlWidth = 120;
    private const float KnobWidth = 36;
    private const float KnobHeight = 28;
    private const float KnobInset = 6;
    private const float LevelBadge = 80;
    private const float LevelHeight = 216;

    public static Widget Build()
    {
        // A switch is two buttons laid over each other, one for each state. The page is given each
        // button together with the badge of the same state.
        ChunkyButton musicOn = Switch("Music", on: true), musicOff = Switch("Music", on: false);
        ChunkyButton soundOn = Switch("Sounds", on: true), soundOff = Switch("Sounds", on: false);
        Widget playing = Ui.Badge(Glyph.Music, Palette.Sick), silent = Ui.Badge(Glyph.MusicOff, Palette.MutedInk);
        Widget loud = Ui.Badge(Glyph.VolumeHigh, Palette.Hungry), muted = Ui.Badge(Glyph.VolumeOff, Palette.MutedInk);
        var graphics = new ChunkyButton(Palette.Shop, "Change").Compact().Sized(ControlWidth);
        var signOut = Ui.SecondaryButton("Sign out", Glyph.Logout);
        var delete = new ChunkyButton(Palette.Danger.Lighter(0.8f), "Delete account", Glyph.Delete);
        var version = Ui.Tag().Named("App version");
        var dialog = Ui.Dialog(
            Glyph.Cog,
            "Settings",
            Palette.Sick,
            Ui.Column(
                Metrics.Small,
                Setting(Ui.Overlay(playing, silent), "Music", "Tunes in the menu and in your labs", Ui.Overlay(musicOn, musicOff)),
                Setting(Ui.Overlay(loud, muted), "Sounds", "Buttons, footsteps and animals", Ui.Overlay(soundOn, soundOff)),
                Setting(Ui.Badge(Glyph.MonitorShimmer, Palette.Shop), "Graphics", "A finer picture or a smoother game", graphics)),
            Ui.Actions(delete, signOut),
            Ui.Row(Metrics.Tiny, Ui.Tag("Quorvane"), version).Justified(Align.Center));
        dialog.Card.Sized(CardWidth);

        // One dropdown goes both to the page and into the delete dialog, so the page holds the
        // very control in which the player picks a reason.
        var reason = Ui.Dropdown(
            "I don't play any more", "I have another account", "The game is too hard", "I'm worried about my privacy", "Something else");
        var page = dialog.Attach(new SettingPageView
        {
            MusicOn = [playing, musicOn],
            MusicOff = [silent, musicOff],
            SoundOn = [loud, soundOn],
            SoundOff = [muted, soundOff],
            ReasonDeleteAcc = reason,
            AppVersion = version,
        });
        dialog.Close.OnClick += page.Back;
        // Each position asks for the opposite state: a click on the button that reads On passes
        // false, and one on Off passes true.
        musicOn.OnClick += () => page.Btn_ChangeMusic(false);
        musicOff.OnClick += () => page.Btn_ChangeMusic(true);
        soundOn.OnClick += () => page.Btn_ChangeSound(false);
        soundOff.OnClick += () => page.Btn_ChangeSound(true);
        graphics.OnClick += page.Btn_OpenGraphicsControl;
        signOut.OnClick += page.Btn_OpenConfirmLogout;
        delete.OnClick += page.Btn_OpenConfirmDeleteAcc;

        // Level indexes these marks by quality level, so there must be one for each level, and
        // they must be in place before AddGraphicsPanel runs.
        var quality = new QualityControl { Active = [Ui.ChosenMark(), Ui.ChosenMark(), Ui.ChosenMark()] };
        AddGraphicsPanel(page, quality);
        AddLogoutPanel(page);
        AddDeletePanel(page, reason);
        return dialog.With(new PageScope(page, quality));
    }

    private static Panel Setting(Widget badge, string name, string purpose, Widget control) =>
        Ui.Well(Ui.Row(Metrics.Medium, badge, Ui.Column(0, Ui.Heading(name), Ui.Caption(purpose)).Growing(), control));

    // One of a switch's two positions; a click on it throws the switch.
    private static ChunkyButton Switch(string name, bool on)
    {
        // The knob is only a picture; with BlocksInput off, a press on it goes to the button.
        var knob = new Panel { Color = Palette.White, Radius = Metrics.Small + 2, Width = KnobWidth, Height = KnobHeight, BlocksInput = false };
        var button = on
            ? new ChunkyButton(Palette.Go, "On") { Name = $"{name} on" }
            : new ChunkyButton(Palette.MutedInk, "Off") { Name = $"{name} off" };
        button.Face.Add(knob);
        button.Label.Centered().Growing();
        // The knob was added after the label, which puts it on the right for On; moving the label
        // to the end puts the knob on the left for Off.
        if (!on)
            button.Label.BringToFront();
        return button.Compact().Sized(ControlWidth).Padded(new Insets(KnobInset, 0, KnobInset, ChunkyButton.Lip));
    }

    private static void AddGraphicsPanel(SettingPageView page, QualityControl quality)
    {
        var levels = Ui.Row(
            Metrics.Medium,
            Level(quality, QualitySettings.Low, Glyph.SpeedometerSlow, Palette.Go, "Low", "The lightest: simple shadows"),
            Level(quality, QualitySettings.Medium, Glyph.SpeedometerMedium, Palette.Shop, "Medium", "Shadows and smooth edges"),
            Level(quality, QualitySettings.High, Glyph.Speedometer, Palette.Sick, "High", "Moving shadows, the finest edges"));
        var done = Ui.PrimaryButton("Done");
        var panel = Ui.Dialog(Glyph.MonitorShimmer, "Graphics quality", Palette.Shop, levels, Ui.Actions(done));
        panel.Card.Sized(CardWidth);
        // Done is passed along with no click wired here, as are the Stay and Keep it buttons of
        // the other panels. Nothing has to be confirmed, since a click on a level has already gone
        // to the QualityControl.
        page.AddSubPanel(SettingPageView.GraphicsPanel, panel.With(quality), done);
    }

    /// <summary>
    /// Grow = 1 gives the three cards equal shares of the row. The level is both the click's
    /// argument and the index of the card's mark, so it must lie from 0 to 2 and differ between
    /// cards, or two cards would claim one mark.
    /// </summary>
    private static FlatButton Level(QualityControl quality, int level, Glyph icon, SKColor color, string name, string effect)
    {
        var badge = Ui.Badge(icon, color, LevelBadge).Aligned(Align.Center);
        var face = Ui.Column(Metrics.Small, badge, Ui.Heading(name).Centered(), Ui.Caption(effect).Centered());
        return new FlatButton(Palette.Well, Palette.Go) { Height = LevelHeight, Grow = 1 }
            .Holding(face.Justified(Align.Center).Padded(Metrics.Medium), quality.Active[level].Named($"{name} chosen"))
            .With(new UIButtonSound())
            .Clicked(() => quality.Btn_ChangeQuality(level));
    }

    private static void AddLogoutPanel(SettingPageView page)
    {
        var stay = Ui.SecondaryButton("Stay");
        var panel = Ui.Dialog(
            Glyph.Logout,
            "Sign out?",
            Palette.Sick,
            Ui.Picture(Spots.Goodbye),
            Ui.Body("Your animals and balances will be here when you sign in again.").Centered(),
            Ui.Actions(stay, Ui.PrimaryButton("Yes, sign out").Deliberate().Clicked(page.Btn_ConfirmLogout)));
        page.AddSubPanel(SettingPageView.LogoutPanel, panel, stay);
    }

    private static void AddDeletePanel(SettingPageView page, Dropdown reason)
    {
        var keep = Ui.SecondaryButton("Keep it");
        var panel = Ui.Dialog(
            Glyph.Delete,
            "Delete your account?",
            Palette.Danger,
            Ui.Picture(Spots.Sad),
            Ui.Body("You will lose your labs, your animals and both balances. You cannot undo this.").Centered(),
            Ui.Field("Why are you leaving?", reason),
            Ui.Actions(keep, Ui.DangerButton("Yes, delete it").Deliberate().Clicked(page.Btn_ConfirmDeleteAcc)));
        page.AddSubPanel(SettingPageView.DeletePanel, panel, keep);
    }
}
