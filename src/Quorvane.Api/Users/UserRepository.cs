using Quorvane.Api.Records;
using Quorvane.Framework.Logging;

namespace Quorvane.Api.Users;

public sealed class UserRepository(IUserApiService userApiService) : IUserRepository
{
    // Counts the clears, so that an answer meant for the previous player is never cached for the next.
    private int _clears;
    private int _patches;
    private UserData? _cachedUser;

    public event Action<UserData?>? OnUserDataUpdated;

    public UserData? CurrentUser => _cachedUser;

    // Setting it also announces the record.
    private UserData? ChachedUser
    {
        get => _cachedUser;
        set
        {
            _cachedUser = value;
            OnUserDataUpdated?.Invoke(value);
        }
    }

    public async Task<ApiResponseDto<object>> DeactivateUser(string? reason, CancellationToken ct = default)
    {
        var clears = _clears;
        var response = await userApiService.DeactivateUserAsync(reason, ct);
        if (response.IsSuccess && clears == _clears)
        {
            _clears++;
            ChachedUser = null;
            LoggerService.Info("User session cleared from repository cache.");
        }

        return response;
    }

    public Task<UserData?> GetUserData(bool forceRefresh = false, CancellationToken ct = default) =>
        CurrentUser is not null && !forceRefresh
            ? Task.FromResult<UserData?>(CurrentUser)
            : Fetch(ct);

    public Task<UserData?> UpdateAvatar(string? avatarId, CancellationToken ct = default) =>
        Apply(userApiService.UpdateAvatarAsync(avatarId, ct), _ => Patch(user => user.AvatarId = avatarId));

    public Task<UserData?> UpdateUsername(string? username, CancellationToken ct = default) =>
        Apply(userApiService.UpdateUsernameAsync(username, ct), _ => Patch(user => user.Username = username));

    public void UpdateCachedUser(Action<UserData> updateAction)
    {
        if (CurrentUser is null)
            return;
        Patch(updateAction);
        LoggerService.LogDebug("Cached user data updated and UI refresh triggered.");
    }

    public void ClearData()
    {
        _clears++;
        _cachedUser = null;
    }

    // A record that a purchase has overtaken on its way would bring the old balance back, so it is asked for again. A success
    // without a record says nothing new of the player, and emptying the cache would blank the balances on show.
    private async Task<UserData?> Fetch(CancellationToken ct)
    {
        var patches = _patches;
        var cached = await Apply(userApiService.GetUserAsync(ct), user =>
        {
            if (patches == _patches)
                ChachedUser = user ?? ChachedUser;
        });
        return patches == _patches ? cached : await Fetch(ct);
    }

    private async Task<UserData?> Apply(Task<ApiResponseDto<UserData>> request, Action<UserData?> onSuccess)
    {
        var clears = _clears;
        var response = await request;
        if (clears != _clears)
            throw new OperationCanceledException("The player signed out before the answer came.");
        if (!response.IsSuccess)
            throw new ApiException(response.ErrorMessage);
        onSuccess(response.Data);
        return CurrentUser;
    }

    private void Patch(Action<UserData> change)
    {
        if (ChachedUser is not { } user)
            return;
        _patches++;
        change(user);
        ChachedUser = user;
    }
}
