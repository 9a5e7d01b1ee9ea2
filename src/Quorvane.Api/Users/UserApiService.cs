/*
 * Reads and changes the player's record through the helpers inherited from EndpointService,
 * keeping no cache and judging no answer. UserRepository awaits these calls, turns a refused fetch
 * or update into an ApiException, and after an update patches its cache with the value it sent,
 * not with the record answered.
 */
using Quorvane.Api.Config;
using Quorvane.Api.Http;
using Quorvane.Api.Records;

namespace Quorvane.Api.Users;

public sealed class UserApiService(IGameApiService apiService, IApiConfig config) : EndpointService(apiService, config), IUserApiService
{
    public Task<ApiResponseDto<UserData>> GetUserAsync(CancellationToken ct = default) => Get<UserData>("/users", ct);

    public Task<ApiResponseDto<UserData>> UpdateUsernameAsync(string? username, CancellationToken ct = default) =>
        Post<UserData>("/users/username", new { username }, ct);

    public Task<ApiResponseDto<UserData>> UpdateAvatarAsync(string? avatarId, CancellationToken ct = default) =>
        Post<UserData>("/users/avatar", new { avatarId }, ct);

    public Task<ApiResponseDto<object>> DeactivateUserAsync(string? reason, CancellationToken ct = default) =>
        Post<object>("/users/deactivate", new { reason }, ct);
}
