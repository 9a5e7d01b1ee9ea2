/*
 * Turns each account action into one POST through the helpers inherited from EndpointService and
 * hands the envelope back unjudged. No token is kept here. The anonymous bodies take most member
 * names from the parameters, so renaming a parameter renames a field of the request.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;

namespace Quorvane.Api.Users;

public sealed class AuthApiService(IGameApiService apiService, IApiConfig config) : EndpointService(apiService, config), IAuthApiService
{
    private readonly IApiConfig _config = config;

    /// <summary>
    /// The configured salt goes after the password in a single field; a null password leaves the
    /// salt alone.
    /// </summary>
    public Task<ApiResponseDto<SignInDataDto>> LoginAsync(string? email, string? password, CancellationToken ct = default) =>
        Post<SignInDataDto>("/auth/signin/email", new { email, passwordSalt = password + _config.API_SALT_PASSWORD }, ct);

    public Task<ApiResponseDto<SignUpDataDto>> RegisterAsync(string? email, string? password, string? referralCode, CancellationToken ct = default) =>
        Post<SignUpDataDto>("/auth/sign-up", new { email, password, referralCode }, ct);

    /// <summary>
    /// The referral code travels as "referrer" here, but as "referralCode" in RegisterAsync.
    /// </summary>
    public Task<ApiResponseDto<SignInDataDto>> SignInOAuthAsync(string? oauth, string? referralCode, CancellationToken ct = default) =>
        Post<SignInDataDto>("/auth/signin/oauth", new { OAuthToken = oauth, referrer = referralCode }, ct);

    public Task<ApiResponseDto<object>> SignOutAsync(CancellationToken ct = default) => Post<object>("/auth/signout", null, ct);

    public Task<ApiResponseDto<RefreshTokenDto>> RefreshTokenAsync(string? refreshToken, CancellationToken ct = default) =>
        Post<RefreshTokenDto>("/auth/refresh", new { refreshToken }, ct);
}
