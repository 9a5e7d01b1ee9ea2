using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.Profile;

/// <summary>Changes the player's name and avatar. Every failure ends in an alert, so no task of it faults.</summary>
public sealed class ProfilePresenter(IUserRepository repository, IGlobalUIService globalUIService) : IDisposable
{
    private readonly CancellationTokenSource _cts = new();

    /// <summary>An update succeeded; the argument is the updated record.</summary>
    public event Action<UserData?>? OnDataUpdated;

    public UserData? CurrentUser => repository.CurrentUser;

    public async Task UpdateUsername(string? username)
    {
        if (string.IsNullOrEmpty(username))
        {
            InvokeError("Username cannot be empty");
            LoggerService.Warning("Update attempted with empty username");
            return;
        }

        await Update(() => repository.UpdateUsername(username, _cts.Token), "Failed to update username");
    }

    public async Task UpdateAvatar(string? avatarId)
    {
        if (string.IsNullOrEmpty(avatarId))
        {
            InvokeError("Failed to update user profile");
            LoggerService.Warning("Update attempted with empty avatarId");
        }
        else if (avatarId != CurrentUser?.AvatarId)
        {
            await Update(() => repository.UpdateAvatar(avatarId, CancellationToken.None), "Failed to update avatar");
        }
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    private async Task Update(Func<Task<UserData?>> request, string failureContext)
    {
        globalUIService.ShowLoading();
        try
        {
            var user = await request();
            OnDataUpdated?.Invoke(user);
        }
        catch (Exception exception)
        {
            // An update that ended with its session or its window is no news for whoever looks at the next screen.
            if (exception is not OperationCanceledException && !_cts.IsCancellationRequested)
                InvokeError(exception.Message);
            LoggerService.Exception(exception, failureContext);
        }
        finally
        {
            globalUIService.HideLoading();
        }
    }

    private void InvokeError(string errorMessage) => globalUIService.ShowAlert("Failed", errorMessage);
}
