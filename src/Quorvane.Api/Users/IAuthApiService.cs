using Quorvane.Api.Records;

namespace Quorvane.Api.Users;

/// <summary>The account's way in and out. Storing or clearing the session is the caller's work.</summary>
public interface IAuthApiService
{
    Task<ApiResponseDto<SignInDataDto>> LoginAsync(string? email, string? password, CancellationToken ct = default);

    Task<ApiResponseDto<SignUpDataDto>> RegisterAsync(string? email, string? password, string? referralCode, CancellationToken ct = default);

    Task<ApiResponseDto<SignInDataDto>> SignInOAuthAsync(string? oauth, string? referralCode, CancellationToken ct = default);

    Task<ApiResponseDto<object>> SignOutAsync(CancellationToken ct = default);

    /// <param name="refreshToken">With null, the backend takes the token that the pipeline sends as a header.</param>
    Task<ApiResponseDto<RefreshTokenDto>> RefreshTokenAsync(string? refreshToken, CancellationToken ct = default);
}
