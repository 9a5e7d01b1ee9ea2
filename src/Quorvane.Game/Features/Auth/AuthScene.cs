/*
 * Builds the sign-in scene: a canvas with the backdrop, the logo, the Google sign-in page and the
 * e-mail form's page. Widgets are created first, then the views that require them, and the buttons
 * are connected to the views last. One ScenePageContainer lists both pages under their ids; the
 * same instance goes into the scene and to AuthLifetimeScope, which has the pages injected through
 * it.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Auth;

public static class AuthScene
{
    /// <summary>The id of the e-mail form's page. No route has it, so the player never meets the form.</summary>
    public const string RegisterPage = "Register";

    public static SceneObject Build()
    {
        var signIn = new ChunkyButton(Palette.Game, "Sign in with Google", Glyph.Google).Sized(344, 68);
        signIn.Label.Style = TextStyles.Amount;

        // The rim lifts the button off the meadow, as the logo's edge does for the logo.
        var rim = new Panel { Color = Palette.White, Radius = Metrics.CardRadius - Metrics.Tiny, Shadow = Metrics.SmallShadow, Padding = 6 }
            .Holding(signIn)
            .Aligned(Align.Center);
        // The view shares this label and turns it on in ShowError; until then it stays hidden.
        var error = Ui.Strong().Colored(Palette.White).Centered().Set(label => label.OutlineColor = Palette.Danger).Hidden();
        var page = Ui.Overlay(Ui.Column(Metrics.Small, rim, error).Sized(height: 124).At(Anchor.Center, new Insets(Top: 400)))
            .Attach(new AuthPageView { ErrorText = error });
        // The view decides first whether this click starts a sign-in; the button sound follows
        // even when the click was turned away.
        signIn.OnClick += page.OnSignInClicked;
        signIn.OnClick += page.PlayButtonSound;

        var form = EmailForm();
        // Both views sit on the same dialog, so registerPage.Owner below is the form's own widget,
        // and the page can hand its referral code straight to the form.
        var registerPage = form.Owner.Attach(new RegisterPageView { AuthView = form });
        var pages = new ScenePageContainer(new(AppRoutes.Auth, page), new(RegisterPage, registerPage));

        // The backdrop and the logo stand outside the page, so they also greet a player whose session is still being restored.
        var logo = Ui.Column(0, Ui.Picture(Logos.Emblem, 248), Ui.Picture(Logos.Wordmark, 136)).At(Anchor.Center, new Insets(Bottom: 208));
        return new SceneObject
        {
            new Canvas { SortingOrder = CanvasOrder.Scene }.Holding(Ui.Backdrop(Backdrops.SignIn), logo, page.Owner, registerPage.Owner),
            pages,
            new AuthLifetimeScope(pages),
        };
    }

    private static AuthView EmailForm()
    {
        InputField email = Ui.Input("you@example.com"), password = Ui.Input("Your password", TextKind.Masked);
        InputField newEmail = Ui.Input("you@example.com"), code = Ui.Input("Optional");
        InputField newPassword = Ui.Input("Six characters or more", TextKind.Masked), repeated = Ui.Input("Once more", TextKind.Masked);
        ChunkyButton login = Ui.PrimaryButton("Log in"), toRegister = Ui.SecondaryButton("New account");
        ChunkyButton register = Ui.PrimaryButton("Register"), toLogin = Ui.SecondaryButton("I have an account");
        // Submitting the last field of a panel clicks that panel's button, so it runs the same
        // handlers as a press. They are added further down, once the form exists.
        password.OnSubmit += login.Click;
        code.OnSubmit += register.Click;

        var error = Ui.Caption().Colored(Palette.Danger).Hidden();
        var loginPanel = Ui.Column(Metrics.Medium, Ui.Field("E-mail", email), Ui.Field("Password", password), Ui.Actions(toRegister, login));
        // Starts hidden, so the form opens on the login panel; AuthView then shows one panel as it
        // hides the other.
        var registerPanel = Ui.Column(
            Metrics.Medium,
            Ui.Field("E-mail", newEmail),
            Ui.Field("Password", newPassword),
            Ui.Field("Confirm password", repeated),
            Ui.Field("Referral code", code),
            Ui.Actions(toLogin, register)).Hidden();

        var dialog = Ui.Dialog(Glyph.Email, "Play with e-mail", Palette.Go, error, loginPanel, registerPanel);
        dialog.Close.Hidden();
        var form = dialog.Attach(new AuthView
        {
            LoginPanel = loginPanel,
            LoginEmailInput = email,
            LoginPasswordInput = password,
            RegisterPanel = registerPanel,
            RegisterEmailInput = newEmail,
            RegisterPasswordInput = newPassword,
            RegisterConfirmPasswordInput = repeated,
            ReferralCodeInput = code,
            ErrorText = error,
        });
        // These handlers are methods of the form, and the form requires its widgets at creation,
        // so they can only be connected here.
        login.OnClick += form.OnLoginClicked;
        toRegister.OnClick += form.OnGoToRegisterClicked;
        register.OnClick += form.OnRegisterClicked;
        toLogin.OnClick += form.OnGoToLoginClicked;
        return form;
    }
}
