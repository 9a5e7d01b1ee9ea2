using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Profile;

/// <summary>Changes the player's name and avatar. Every failure ends in an alert, so no task of it faults.</summary>
public sealed class ProfilePresenter : IDisposable
{
    // The repository throws on every refusal, so the page alerts also where the pipeline has shown its own panel.
    private static readonly Operation Renaming = new("", "Failed to update username");
    private static readonly Operation Repicturing = new("", "Failed to update avatar");

    private readonly IUserRepository _repository;
    private readonly OperationRunner _operations;

    public ProfilePresenter(IUserRepository repository, IGlobalUIService globalUIService) =>
        (_repository, _operations) = (repository, new OperationRunner(globalUIService));

    /// <summary>An update succeeded; the argument is the updated record.</summary>
    public event Action<UserData?>? OnDataUpdated;

    public UserData? CurrentUser => _repository.CurrentUser;

    public async Task UpdateUsername(string? username)
    {
        if (string.IsNullOrEmpty(username))
            _operations.RejectInput("Username cannot be empty", "Update attempted with empty username");
        else
            await _operations.RunUpdate(Renaming, token => _repository.UpdateUsername(username, token), Updated);
    }

    public async Task UpdateAvatar(string? avatarId)
    {
        if (string.IsNullOrEmpty(avatarId))
            _operations.RejectInput("Failed to update user profile", "Update attempted with empty avatarId");
        else if (avatarId != CurrentUser?.AvatarId)
            await _operations.RunUpdate(Repicturing, _ => _repository.UpdateAvatar(avatarId, CancellationToken.None), Updated);
    }

    public void Dispose() => _operations.Dispose();

    private void Updated(UserData? user) => OnDataUpdated?.Invoke(user);
}
