/*
 * Build puts together the widgets of the overlay, hands them to a GlobalUIView and connects the
 * buttons to the view's methods. The order matters: shared labels and buttons come first, then the
 * view with its panels, then the handlers, which need the finished view, and last the scene root
 * that holds it all. The private helpers each make one kind of panel. The result starts with its
 * loading, alert and issue panels hidden, and its services are injected later, so the handlers
 * must not run before that.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Shell.GlobalUI;

public static class GlobalUITemplate
{
    /// <summary>
    /// The limit given to the scroll area around the alert's message, whose length is not known
    /// here because callers supply the text.
    /// </summary>
    private const float LongestAlert = 320;

    /// <summary>Builds the overlay; the view's object is the root of it.</summary>
    public static GlobalUIView Build()
    {
        // These parts are locals because each is needed twice: a panel displays it, and the view
        // or the wiring below must reach the same instance to change it or listen to it.
        var progressBar = new Image { Sprite = ProgressFill.Sprite, Width = ProgressFill.Sprite.Size.Width };
        var progressText = Ui.Text("0%", TextStyles.Amount).Colored(Palette.White).Centered();
        var loadingText = Ui.Strong().Centered();
        var alertMessage = Ui.Body().Centered();
        ChunkyButton ok = Ui.PrimaryButton("OK"), reload = Ui.PrimaryButton("Reload", Glyph.Reload), update = Ui.PrimaryButton("Update", Glyph.Download);

        var depositBalance = Ui.Amount(Currency.Shop, TextStyles.Title);
        var depositLine = Ui.Total("Your shop balance", depositBalance);
        var view = new GlobalUIView
        {
            WindowLayer = Ui.Overlay(),
            PopupLayer = Ui.Overlay(),
            LoadingFullPanel = LoadingScreen(progressBar, progressText),
            ProgressBar = progressBar,
            ProgressText = progressText,
            TransitionInAnim = Wipe.Bubbles(),
            TransitionOutAnim = Wipe.Iris(),
            LoadingOverlay = LoadingOverlay(loadingText),
            LoadingText = loadingText,
            AlertPanel = Ui.Dialog(
                Glyph.AlertCircle, "Alert", Palette.Danger, Ui.Picture(Spots.Sad, 128), Ui.Scroll(alertMessage, LongestAlert), Ui.Actions(ok)),
            AlertMessage = alertMessage,
            DepositSuccessPanel = Ui.Notice(
                Glyph.DiamondStone, "Deposit received", Palette.Shop, Spots.Gems, "Your payment has arrived, and the gems are in your shop balance.", "Great!", depositLine),
            DepositBalance = depositBalance.Value.Named("Deposit shop balance"),
            DepositBalanceLine = depositLine,
            NetworkErrorPanel = Issue(
                Glyph.WifiOff, "No connection", Spots.Offline, "The lab can't be reached. Check your connection, then try again.", reload),
            ForceUpdatePanel = Issue(
                Glyph.Download, "Update required", Spots.Update, "A new version of Quorvane is out. Update the game to keep playing.", update),
            MaintenancePanel = Issue(
                Glyph.Wrench, "Under maintenance", Spots.Maintenance, "We're tidying up the lab. Please come back soon."),
            ServerPanel = Issue(
                Glyph.ServerOff, "Server trouble", Spots.ServerError, "Our server isn't answering properly. Please try again in a moment."),
            AccountCollidePanel = Issue(
                Glyph.AccountAlert, "Account in use", Spots.AccountConflict, "This account has been signed in on another device."),
        };

        // OK clicks the dialog's own close button instead of calling HideAlert itself, so both
        // buttons take one path and cannot drift apart.
        ok.OnClick += view.AlertPanel.ClosedBy(view.HideAlert).Close.Click;
        reload.OnClick += view.Btn_Reload;
        // The update button only opens the web page and leaves its panel up. Closing that panel is
        // wired separately on the next line.
        update.OnClick += view.Btn_Update;
        view.ForceUpdatePanel.ClosedBy(view.HideForceUpdate);
        view.MaintenancePanel.ClosedBy(view.HideMaintenance);
        view.ServerPanel.ClosedBy(view.HideServerError);
        view.AccountCollidePanel.ClosedBy(view.HideAccountCollide);

        // Requests wait on the network panel, so it only goes by its reload button.
        view.NetworkErrorPanel.With(new BackKeyHandler()).Close.Hidden();

        // Two canvases keep the screens' windows and popups apart from the loading, alert and
        // issue panels, so sorting order and not the position among siblings decides which group
        // lies on top.
        var root = new SceneObject
        {
            new Canvas { SortingOrder = CanvasOrder.Windows }.Holding(view.WindowLayer, view.PopupLayer),
            new Canvas { SortingOrder = CanvasOrder.Overlay }.Holding(
                view.LoadingOverlay,
                view.LoadingFullPanel,
                view.TransitionInAnim,
                view.TransitionOutAnim,
                view.DepositSuccessPanel,
                view.AlertPanel,
                view.AccountCollidePanel,
                view.ServerPanel,
                view.MaintenancePanel,
                view.ForceUpdatePanel,
                view.NetworkErrorPanel),
        };
        // Can run before the view is attached and injected, because HideAll touches nothing but
        // the panels set above.
        view.HideAll();
        return root.Attach(view);
    }

    // Without an action of its own, a panel gets a button that closes it.
    private static Dialog Issue(Glyph icon, string title, Sprite picture, string message, Button? action = null)
    {
        var button = action ?? Ui.PrimaryButton("OK");
        var panel = Ui.Dialog(icon, title, Palette.Night.Lighter(0.16f), Ui.Picture(picture), Ui.Body(message).Centered(), Ui.Actions(button));
        // The click is forwarded to the panel's close button, so the handler that Build gives
        // ClosedBy later serves this button as well. A panel with its own action gets no such
        // link, and its caller must wire the button.
        if (action is null)
            button.OnClick += panel.Close.Click;
        return panel;
    }

    /// <summary>
    /// The bar and the percentage are passed in because the view updates them on each frame of a
    /// load. The panel has no button, as only the view decides when loading ends.
    /// </summary>
    private static Panel LoadingScreen(Image bar, Label percent) => new Panel { Name = "Loading screen" }.With(new BackKeyHandler()).Holding(
        Ui.Backdrop(Backdrops.Loading),
        Ui.Column(
            Metrics.Medium,
            Ui.Picture(Logos.Emblem, 208),
            Ui.Picture(Logos.Wordmark, 96),
            new Panel { Color = Palette.White.Faded(0.14f), Radius = Metrics.CardRadius, Padding = Metrics.Tiny }.Holding(bar).Aligned(Align.Center),
            percent).At(Anchor.Center));

    // It takes the clicks at once but shows only after a moment, so that a quick request does not flash.
    private static Panel LoadingOverlay(Label text)
    {
        var card = Ui.Card(new Spinner(), text).At(Anchor.Center).Padded((Metrics.Huge + Metrics.Small, Metrics.Large))
            .Set(panel => panel.Gap = Metrics.Medium);
        var overlay = new Panel { Name = "Loading overlay" }.Holding(card);
        // The middle function holds the value at 0 for the first half of the 0.4 duration and then
        // climbs twice as fast: progress 0.5 gives 0, 0.75 gives 0.5 and 1 gives 1. At 0.75 the
        // backdrop is therefore at 0.225 of full strength and the card at half opacity.
        var appear = new TweenAnimation(0.4f, new TweenClip(TweenAnimation.In, t => Math.Max(0, (t * 2) - 1), t =>
        {
            overlay.Color = Palette.Night.Faded(0.45f * t);
            card.Opacity = t;
        }));
        return overlay.With(appear).With(new TweenAutoPlay(appear)).With(new BackKeyHandler());
    }
}
