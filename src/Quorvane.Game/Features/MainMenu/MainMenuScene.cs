/*
 * Builds the main menu's scene in code: the widgets, the pages and the lifetime scope that
 * receives what it needs from them. Build calls Page for the menu itself, and Page makes the
 * cards, prompts and banner container, hands them to a MainMenuPageView and then connects the
 * buttons to that view's methods. Widgets are therefore created first, the view second and the
 * click handlers last. Several widgets are held both by the layout and by the view, so the two
 * must be given the same instance.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.Banner;
using Quorvane.Game.Features.Tutorial;
using Quorvane.Game.Shell.Common;
using Quorvane.Game.Shell.TopBar;

namespace Quorvane.Game.Features.MainMenu;

public static class MainMenuScene
{
    private const float HeadingSize = 44;

    public static SceneObject Build()
    {
        var topBar = TopBarTemplate.Build();
        // One popup serves twice: its owner goes into the menu's announcements, and the scope gets
        // the popup itself together with the texts copied from its steps.
        var tutorial = TutorialTemplate.Build(OpeningTutorial.Steps());
        var menu = Page(tutorial, out var referralFill);
        // The unlock and enter pages are made along with the menu, whose view keeps their widgets,
        // but each is registered under a route of its own.
        var pages = new ScenePageContainer(
            new(AppRoutes.MainMenu, menu), new(AppRoutes.UnlockRegion, menu.Unlock.UnlockSubPanel), new(AppRoutes.EnterRegion, menu.Enter.Page));
        return new SceneObject
        {
            new Canvas { SortingOrder = CanvasOrder.Scene }
                .Holding(Ui.Backdrop(Backdrops.MainMenu), topBar.Owner)
                .Holding(pages.PanelConfigs.Select(row => row.Panel.Owner)),
            pages,
            new MainMenuLifetimeScope
            {
                ScenePageContainer = pages,
                TopBarView = topBar,
                TutorData = new TutorialSequence { TutorialId = OpeningTutorial.Id, DialogSteps = [.. tutorial.Steps.Select(step => step.Text)] },
                TutorialPopup = tutorial,
                ReferralCodeFill = referralFill,
            },
        };
    }

    private static MainMenuPageView Page(TutorialPopup tutorial, out ReferralCodeFill referralFill)
    {
        var cards = Cards();
        // Hidden at first; the presenter asks for it when a request for the list has ended without
        // filling the cards.
        var reload = Ui.SecondaryButton("Reload places", Glyph.Reload).Compact().Hidden();
        var heading = Ui.Text("Choose your place", TextStyles.Display with { Size = HeadingSize, Color = Palette.White });
        heading.OutlineColor = Palette.Shop.Darker(0.55f);
        var places = Ui.Column(
            Metrics.Medium,
            Ui.Row(Metrics.Large, heading, reload).Justified(Align.Center),
            Ui.Row(Metrics.Huge, cards.Select(card => card.Owner))).At(Anchor.Center);

        // The code field is shared by the prompt, the fill component and the page view, so what
        // AutoFill writes is what the view holds as its input.
        InputField name = NameField.Input("Your name"), code = Ui.Input("Referral code");
        ChunkyButton saveName = Ui.PrimaryButton("That's me!"), sendCode = Ui.PrimaryButton("Send code");
        referralFill = new ReferralCodeFill { InputReferralCode = code, TextReferralCode = Ui.Heading() };
        Dialog namePrompt = NamePrompt(name, saveName), referralPrompt = ReferralPrompt(referralFill, sendCode);
        // The presenter instantiates banners into this container through the view, so it has to be
        // the one that is placed in the overlay.
        var banners = BannerTemplate.Container();
        var announcements = Ui.Overlay(banners, tutorial.Owner);

        var page = Ui.Overlay(places, announcements, namePrompt, referralPrompt).Attach(new MainMenuPageView
        {
            // Navigating to the menu hides the page and shows it again; with a fade that would be a blink after every unlock.
            FadeDuration = 0,
            PlaceItems = cards,
            BtnReloadPlaces = reload,
            Unlock = PlacePagesTemplate.Unlock(),
            Enter = PlacePagesTemplate.Enter(),
            InputUsernamePanel = namePrompt,
            UsernameBgAnim = namePrompt.Animation,
            InputUsername = name,
            InputReferralCodePanel = referralPrompt,
            InputReferralCode = code,
            BannerContainer = banners,
            Announcements = announcements,
        });
        reload.OnClick += page.Btn_ReloadPlaces;

        // A card's buttons stay hidden until the server's list has filled it.
        foreach (var card in cards)
        {
            // Each pass of the loop has its own card variable, so each handler keeps the card it
            // was made for.
            card.UnlockPlaceBtn.OnClick += () => page.OnShowUnlockPanel(card);
            card.EnterPlaceBtn.OnClick += () => page.OnShowEnterPanel(card);
        }

        // The first unlock button only opens the confirmation; the purchase hangs on the confirm
        // button alone.
        page.Unlock.BtnUnlock.OnClick += page.Btn_OpenConfirmUnlock;
        page.Unlock.BtnUnlockConfirm.OnClick += page.Btn_ConfirmUnlock;
        page.Enter.BtnEnterConfirm.OnClick += page.Btn_ConfirmEnter;
        saveName.OnClick += page.Btn_InputUsername;
        sendCode.OnClick += page.Btn_InputReferralCode;
        referralPrompt.ClosedBy(page.Btn_CloseInputReferral);
        return page;
    }

    /// <summary>
    /// The first argument is the env that ties a card to the server's place and picks its picture.
    /// The name is replaced once the list arrives, but PlaceData has no tagline or description, so
    /// those texts stay as written here.
    /// </summary>
    private static PlaceItemView[] Cards() =>
    [
        PlaceCardTemplate.Build(
            "1",
            "Clover Meadow",
            "A research station among the flowers",
            "A sunny research station in rolling green hills, where every keeper starts out. Six tubes stand ready for your first animals."),
        PlaceCardTemplate.Build(
            "2",
            "Mirage Oasis",
            "Palms and cool water in the dunes",
            "Deep in the dunes, a lab hides under the palms by a cool blue pool. Six more tubes wait in the desert sun."),
        PlaceCardTemplate.Build(
            "3",
            "Aurora Ridge",
            "Snowy peaks under the evening lights",
            "High on a snowy ridge, the lamps come on as the lights begin to dance in the dusk. Six warm tubes keep the frost out."),
    ];

    // It has no way out but a name, and so leaves the back key to the exit page.
    private static Dialog NamePrompt(TextField name, Button save)
    {
        // Submitting the field clicks the button, so both ways of sending the name take the same
        // path.
        name.OnSubmit += save.Click;
        return Ui.Dialog(
            Glyph.BadgeAccount,
            "Welcome, keeper!",
            Palette.Go,
            Ui.Picture(Spots.NameTag),
            Ui.Body("What shall we write on your lab coat?").Centered(),
            NameField.Build(name, save),
            Ui.Actions(save)).Hidden().Set(prompt => prompt.Close.Hidden());
    }

    private static Dialog ReferralPrompt(ReferralCodeFill fill, Button send)
    {
        var later = Ui.SecondaryButton("Maybe later");
        // Only copies the suggested code into the field; the player still has to send it.
        var use = Ui.SecondaryButton("Use it", Glyph.ArrowUpBold).Compact().With(new UIButtonSound()).Clicked(fill.AutoFill);
        use.FaceColor = Palette.Game;
        var prompt = Ui.Dialog(
            Glyph.Gift,
            "Did a friend invite you?",
            Palette.Hungry,
            Ui.Picture(Spots.Invite),
            Ui.Field("Your friend's code", fill.InputReferralCode),
            Ui.Well(Ui.Row(Metrics.Medium, Ui.Column(0, Ui.Tag("No code? Here is ours"), fill.TextReferralCode).Growing(), use)),
            Ui.Actions(later, send));
        fill.InputReferralCode.OnSubmit += send.Click;
        // Goes through the close button, so that declining also reaches the handler which the page
        // sets with ClosedBy.
        later.OnClick += prompt.Close.Click;
        return prompt.With(fill).Hidden();
    }
}
