using Quorvane.Api.Records;

namespace Quorvane.Api.Users;

/// <summary>The player's own record on the backend. Screens go through <see cref="IUserRepository"/>.</summary>
public interface IUserApiService
{
    Task<ApiResponseDto<UserData>> GetUserAsync(CancellationToken ct = default);

    Task<ApiResponseDto<UserData>> UpdateUsernameAsync(string? username, CancellationToken ct = default);

    Task<ApiResponseDto<UserData>> UpdateAvatarAsync(string? avatarId, CancellationToken ct = default);

    Task<ApiResponseDto<object>> DeactivateUserAsync(string? reason, CancellationToken ct = default);
}
