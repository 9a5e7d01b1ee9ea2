/*
 * Checks what the player typed and passes acceptable entries to AuthFlowPresenters, which carries
 * out the login or registration. Each submit goes through MaySubmit, which needs the controller
 * and applies the debounce, then through a chain of field checks whose first fault Passes
 * displays. Login and registration share one error label. Without an injected controller nothing
 * is submitted, though the panels can still be switched.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Logging;

namespace Quorvane.Game.Features.Auth;

/// <summary>The e-mail and password form, with a sign-in panel and a registration panel.</summary>
public sealed partial class AuthView : Component<Widget>
{
    private const int ShortestPassword = 6;
    private const string InvalidEmail = "Please enter a valid email address";

    /// <summary>
    /// One timer serves login, registration and the Google button: a login press accepted at 10.0
    /// turns away a register press until 10.5. An accepted press counts even if the field checks
    /// then fail.
    /// </summary>
    private readonly Debounce _debounce = new();
    private AuthFlowPresenters? _authController;

    public required Widget LoginPanel { get; init; }

    public required TextField LoginEmailInput { get; init; }

    public required TextField LoginPasswordInput { get; init; }

    public required Widget RegisterPanel { get; init; }

    public required TextField RegisterEmailInput { get; init; }

    public required TextField RegisterPasswordInput { get; init; }

    public required TextField RegisterConfirmPasswordInput { get; init; }

    public required TextField ReferralCodeInput { get; init; }

    public required Label ErrorText { get; init; }

    /// <summary>The code that the registration will send, which the player may still edit.</summary>
    public string? ReferralCode
    {
        get => ReferralCodeInput.Text;
        set => ReferralCodeInput.Text = value;
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$")]
    private static partial Regex Email { get; }

    [Inject]
    public void Construct(AuthFlowPresenters authController)
    {
        _authController = authController;
        // Called for the log line it writes; the returned route is not used.
        authController.GetCurrentRoute();
    }

    public void ShowError(string message) => (ErrorText.Text, ErrorText.Active) = (message, true);

    /// <summary>The form's own Google button, where a template gives it one. The sign-in itself is the page's.</summary>
    public void OnSignInClicked()
    {
        if (_debounce.Accepts(Clock.Time, "Login", ShowError))
            ErrorText.Active = false;
    }

    public void OnLoginClicked()
    {
        if (!MaySubmit("Login"))
            return;
        var (email, password) = (LoginEmailInput.Text, LoginPasswordInput.Text);
        var fault = email.Length == 0 || password.Length == 0 ? "Email and password are required"
            : !Email.IsMatch(email) ? InvalidEmail
            : null;
        if (Passes(fault))
            _authController.OnLoginButtonClicked(email, password).Forget();
    }

    public void OnRegisterClicked()
    {
        if (!MaySubmit("Register"))
            return;
        var (email, password, confirmation) = (RegisterEmailInput.Text, RegisterPasswordInput.Text, RegisterConfirmPasswordInput.Text);
        // Only the first fault is shown: "abcde" confirmed as "abcdef" reports the length, because
        // five characters fall short before the two are compared. The referral code is not checked
        // and may be empty.
        var fault = email.Length == 0 || password.Length == 0 || confirmation.Length == 0 ? "All fields are required"
            : !Email.IsMatch(email) ? InvalidEmail
            : password.Length < ShortestPassword ? "Password must be at least 6 characters long"
            : password != confirmation ? "Passwords do not match"
            : null;
        if (Passes(fault))
            _authController.OnRegisterButtonClicked(email, password, ReferralCodeInput.Text).Forget();
    }

    public void OnGoToRegisterClicked() => (RegisterPanel.Active, LoginPanel.Active) = (true, false);

    public void OnGoToLoginClicked()
    {
        (LoginPanel.Active, RegisterPanel.Active) = (true, false);
        // The panels have already switched, so the login panel appears even without a controller;
        // with one, the Auth route is also navigated to.
        _authController?.GoToLogin();
    }

    /// <summary>
    /// A true result tells the compiler that _authController is set, so callers use it without a
    /// null check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(_authController))]
    private bool MaySubmit(string request)
    {
        if (_authController is not null)
            return _debounce.Accepts(Clock.Time, request, ShowError);
        LoggerService.Warning("Controller not available");
        return false;
    }

    /// <summary>
    /// Null means no fault and hides the label, which clears an earlier message.
    /// </summary>
    private bool Passes(string? fault)
    {
        (ErrorText.Text, ErrorText.Active) = (fault, fault is not null);
        return fault is null;
    }
}
