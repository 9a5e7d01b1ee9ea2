using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Shell.Common;
using SkiaSharp;

namespace Quorvane.Game.Features.Settings;

public static class SettingsTemplate
{
    private const float CardWidth = 640;
    private const float ControlWidth = 120;
    private const float KnobSize = 28;
    private const float LevelHeight = 216;

    public static Widget Build()
    {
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

        var reason = Ui.Dropdown("I don't play any more", "I have another account", "The game is too hard", "I'm worried about my privacy", "Something else");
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
        musicOn.OnClick += () => page.Btn_ChangeMusic(false);
        musicOff.OnClick += () => page.Btn_ChangeMusic(true);
        soundOn.OnClick += () => page.Btn_ChangeSound(false);
        soundOff.OnClick += () => page.Btn_ChangeSound(true);
        graphics.OnClick += page.Btn_OpenGraphicsControl;
        signOut.OnClick += page.Btn_OpenConfirmLogout;
        delete.OnClick += page.Btn_OpenConfirmDeleteAcc;

        var quality = new QualityControl { Active = [Ui.ChosenMark(), Ui.ChosenMark(), Ui.ChosenMark()] };
        return dialog.Holding(GraphicsPanel(page, quality), LogoutPanel(page), DeletePanel(page, reason)).With(new PageScope(page, quality));
    }

    private static Panel Setting(Widget badge, string name, string purpose, Widget control) =>
        Ui.Well(Ui.Row(Metrics.Medium, badge, Ui.Column(0, Ui.Heading(name), Ui.Caption(purpose)).Growing(), control));

    // One of a switch's two positions; a click on it throws the switch.
    private static ChunkyButton Switch(string name, bool on)
    {
        var button = new ChunkyButton(on ? Palette.Go : Palette.MutedInk, on ? "On" : "Off").Compact().Sized(ControlWidth).Named($"{name} {(on ? "on" : "off")}");
        button.Padding = new Insets(Metrics.Tiny + 2, 0, Metrics.Tiny + 2, ChunkyButton.Lip);
        button.Face.Add(new Panel { Color = Palette.White, Radius = Metrics.Small + 2, BlocksInput = false }.Sized(KnobSize + Metrics.Small, KnobSize));
        if (!on)
            button.Label.BringToFront();
        button.Label.Centered().Growing();
        return button;
    }

    private static Dialog GraphicsPanel(SettingPageView page, QualityControl quality)
    {
        var levels = Ui.Row(
            Metrics.Medium,
            Level(quality, QualitySettings.Low, Glyph.SpeedometerSlow, Palette.Go, "Low", "The lightest: simple shadows"),
            Level(quality, QualitySettings.Medium, Glyph.SpeedometerMedium, Palette.Shop, "Medium", "Shadows and smooth edges"),
            Level(quality, QualitySettings.High, Glyph.Speedometer, Palette.Sick, "High", "Moving shadows, the finest edges"));
        var panel = Ui.Dialog(Glyph.MonitorShimmer, "Graphics quality", Palette.Shop, levels, Ui.Actions(Ui.PrimaryButton("Done").Clicked(page.Back)));
        panel.Card.Sized(CardWidth);
        return SubPanel(page, SettingPageView.GraphicsPanel, panel).With(quality);
    }

    private static FlatButton Level(QualityControl quality, int level, Glyph icon, SKColor color, string name, string effect) =>
        new FlatButton(Palette.Well, Palette.Go) { Height = LevelHeight }.Growing().With(new UIButtonSound()).Clicked(() => quality.Btn_ChangeQuality(level)).Holding(
            Ui.Column(Metrics.Small, Ui.Badge(icon, color, 80).Aligned(Align.Center), Ui.Heading(name).Centered(), Ui.Caption(effect).Centered())
                .Justified(Align.Center).Padded(Metrics.Medium),
            quality.Active[level].Named($"{name} chosen"));

    private static Dialog LogoutPanel(SettingPageView page) => SubPanel(page, SettingPageView.LogoutPanel, Ui.Dialog(
        Glyph.Logout,
        "Sign out?",
        Palette.Sick,
        Ui.Picture(Spots.Goodbye),
        Ui.Body("Your animals and balances will be here when you sign in again.").Centered(),
        Ui.Actions(Ui.SecondaryButton("Stay").Clicked(page.Back), Ui.PrimaryButton("Yes, sign out").Clicked(page.Btn_ConfirmLogout))));

    private static Dialog DeletePanel(SettingPageView page, Dropdown reason) => SubPanel(page, SettingPageView.DeletePanel, Ui.Dialog(
        Glyph.Delete,
        "Delete your account?",
        Palette.Danger,
        Ui.Picture(Spots.Sad),
        Ui.Body("You will lose your labs, your animals and both balances. You cannot undo this.").Centered(),
        Ui.Field("Why are you leaving?", reason),
        Ui.Actions(Ui.SecondaryButton("Keep it").Clicked(page.Back), Ui.DangerButton("Yes, delete it").Clicked(page.Btn_ConfirmDeleteAcc))));

    private static Dialog SubPanel(SettingPageView page, string id, Dialog panel)
    {
        panel.Close.OnClick += page.Back;
        return panel.With(new BaseSubPanel(id));
    }
}
