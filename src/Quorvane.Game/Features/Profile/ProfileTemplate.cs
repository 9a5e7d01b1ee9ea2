/*
 * Builds the profile window: the main card, the page component, and two sub-panels for the name
 * and the avatar. The widgets come first, because the page takes them as required properties; the
 * clicks are wired next, because they call the page. The scope goes on last, around the finished
 * page. In the avatar panel a click only marks a choice, and the confirm button submits it through
 * the picker and the page.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Profile;

public static class ProfileTemplate
{
    private const float CardWidth = 600;
    private const float SceneryHeight = 184;
    private const float PortraitSize = 168;
    private const float ChoiceSize = 120;
    private const int ChoicesPerRow = 4;

    public static Widget Build()
    {
        var avatar = new Image { Name = "Profile avatar" };
        var name = Ui.Text("", TextStyles.Display).Centered().Named("Profile name");
        var id = Ui.Strong().Named("Game id");
        var idTag = Ui.Well(Ui.Row(Metrics.Small, Ui.Tag("Game ID"), id)).Padded((Metrics.Medium, Metrics.Small));
        var changeName = Ui.SecondaryButton("Change name", Glyph.Pencil);
        var changeAvatar = Ui.SecondaryButton("Change avatar", Glyph.Paw);
        var dialog = Ui.Dialog(
            Glyph.CardAccountDetails,
            "Profile",
            Palette.Shop,
            Portrait(avatar),
            Ui.Column(Metrics.Small, name, idTag.Aligned(Align.Center)),
            Ui.Actions(changeName, changeAvatar));
        dialog.Card.Sized(CardWidth);

        var input = NameField.Input("Your new name");
        var save = Ui.PrimaryButton("Save", Glyph.CheckBold);
        var page = dialog.Attach(new ProfilePageView
        {
            NameText = name,
            IdText = id,
            AvatarImg = avatar,
            NameInputField = input,
        });
        dialog.Close.OnClick += page.Back;
        save.OnClick += page.OnSubmitUsernameClicked;
        // Submitting in the field goes through the button's own Click, so it takes the same path
        // as pressing Save.
        input.OnSubmit += save.Click;
        changeName.OnClick += page.UI_OpenUpdateName;
        changeAvatar.OnClick += page.UI_OpenUpdateAvatar;
        AddNamePanel(page, input, save);
        AddAvatarPanel(page);
        return dialog.With(new ProfileLifetimeScope(page));
    }

    /// <summary>
    /// The overlay is 184 + 168 / 3 = 240 high. The scenery fills the top 184 and the portrait
    /// stands on the bottom edge, from 72 to 240, so it covers part of the scenery and hangs 56
    /// below it.
    /// </summary>
    private static Widget Portrait(Image avatar) => Ui.Overlay(
        new Image { Sprite = Backdrops.MainMenu, Fit = ImageFit.Cover, Radius = Metrics.ControlRadius, Height = SceneryHeight }
            .At(Anchor.AcrossTop),
        new Panel { Color = Palette.Card, Radius = PortraitSize, Padding = Metrics.Small, Shadow = Metrics.SmallShadow }
            .Sized(PortraitSize, PortraitSize).At(Anchor.Bottom)
            .Holding(Ui.Icon(Glyph.Account, Palette.Line, PortraitSize / 2), avatar)).Sized(height: SceneryHeight + (PortraitSize / 3));

    private static void AddNamePanel(ProfilePageView page, TextField input, Button save)
    {
        var cancel = Ui.SecondaryButton("Cancel");
        var panel = Ui.Dialog(
            Glyph.Pencil, "Change your name", Palette.Go, Ui.Picture(Spots.NameTag), NameField.Build(input, save), Ui.Actions(cancel, save));
        page.AddSubPanel(ProfilePageView.NamePanel, panel, cancel);
    }

    private static void AddAvatarPanel(ProfilePageView page)
    {
        // This has to be an array, not a lazy query: the rows and the picker both go through it,
        // and a second pass of a query would build new items, so the marks would change on buttons
        // that aren't on the screen.
        AvatarItemView[] choices = [.. Avatars.All.Select(avatar => Choice(avatar.Id, avatar.Sprite))];
        // Ten avatars, for example, would give rows of 4, 4 and 2; only the last row can be
        // shorter.
        var rows = choices.Chunk(ChoicesPerRow).Select(row => Ui.Row(Metrics.Medium, row.Select(choice => choice.Owner.Growing())));
        var cancel = Ui.SecondaryButton("Cancel");
        var use = Ui.PrimaryButton("Use this one", Glyph.CheckBold);
        var panel = Ui.Dialog(Glyph.Paw, "Pick your avatar", Palette.Go, Ui.Column(Metrics.Medium, rows), Ui.Actions(cancel, use));
        panel.Card.Sized(CardWidth);
        var picker = new ChangeAvatarSubPanel { Avatars = choices };
        // The picker brings its id from its base constructor, so none is given here, unlike for
        // the name panel.
        page.AddSubPanel(picker, panel, cancel);
        // The confirm button calls the picker rather than the page, because the chosen id is kept
        // there.
        use.OnClick += picker.UpdateAvatarSelect;
    }

    private static AvatarItemView Choice(string id, Sprite face)
    {
        // The frame lies within the button, so it must not block input, or it could take the
        // clicks meant for the choice.
        var plain = new Panel { Radius = Metrics.ControlRadius, BorderWidth = 2, BorderColor = Palette.Line, BlocksInput = false };
        var chosen = Ui.ChosenMark();
        var button = new FlatButton(Palette.Well, Palette.Go) { Name = $"Avatar {id}", Height = ChoiceSize }
            .Holding(Ui.Picture(face, ChoiceSize - Metrics.Large), plain, chosen);
        var choice = button.Attach(new AvatarItemView { AvatarId = id, SelectLook = plain, SelectedLook = chosen });
        button.OnClick += choice.Btn_SelectAvatar;
        return choice;
    }
}
