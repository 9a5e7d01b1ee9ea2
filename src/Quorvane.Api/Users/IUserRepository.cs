using Quorvane.Api.Records;

namespace Quorvane.Api.Users;

/// <summary>
/// The signed-in player's record, kept for the whole client. A refused fetch or update fails with <see cref="ApiException"/>.
/// One that is overtaken by <see cref="ClearData"/> changes nothing and ends as cancelled.
/// </summary>
public interface IUserRepository
{
    /// <summary>Raised after every change of the cache but <see cref="ClearData"/>; with null after a deactivation.</summary>
    event Action<UserData?>? OnUserDataUpdated;

    /// <summary>The cached record. Reading it never loads.</summary>
    UserData? CurrentUser { get; }

    /// <summary>Answers the envelope, refused or not.</summary>
    Task<ApiResponseDto<object>> DeactivateUser(string? reason, CancellationToken ct = default);

    Task<UserData?> GetUserData(bool forceRefresh = false, CancellationToken ct = default);

    Task<UserData?> UpdateAvatar(string? avatarId, CancellationToken ct = default);

    Task<UserData?> UpdateUsername(string? username, CancellationToken ct = default);

    /// <summary>Changes the cached record in place and announces it. Does nothing while none is cached.</summary>
    void UpdateCachedUser(Action<UserData> updateAction);

    void ClearData();
}
