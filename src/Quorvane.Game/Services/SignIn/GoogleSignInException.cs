/*
 * Carries the reason for a failed Google sign-in as a status, which the sign-in flow logs and
 * shows in its alert.
 */
namespace Quorvane.Game.Services.SignIn;

public enum GoogleSignInStatusCode
{
    SuccessCached,
    Success,
    ApiNotConnected,
    Canceled,
    Interrupted,
    InvalidAccount,
    Timeout,
    DeveloperError,
    InternalError,
    NetworkError,
    Error,
}

public sealed class GoogleSignInException(GoogleSignInStatusCode status, string message) : Exception(message)
{
    public GoogleSignInStatusCode Status { get; } = status;
}
