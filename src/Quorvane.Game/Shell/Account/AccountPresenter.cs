using System.Runtime.CompilerServices;
using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Account;

/// <summary>What the account windows' presenters share: the cached user, and the way a backend call is made and its failure told.</summary>
public abstract class AccountPresenter<TView> : IDisposable
    where TView : class
{
    private readonly OperationRunner _operations;

    protected AccountPresenter(IUserRepository repository, IGlobalUIService globalUI) =>
        (Repository, _operations) = (repository, new OperationRunner(globalUI));

    public event Action<UserData?>? OnUserDataUpdated
    {
        add => Repository.OnUserDataUpdated += value;
        remove => Repository.OnUserDataUpdated -= value;
    }

    public UserData? UserData => Repository.CurrentUser;

    protected IUserRepository Repository { get; }

    protected TView View { get; private set; } = null!;

    public void SetView(TView view) => View = view;

    public void InvokeError(string errorMessage) => _operations.InvokeError(errorMessage);

    /// <inheritdoc cref="OperationRunner.RejectInput"/>
    public void RejectInput(string alert, string? warning = null, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        _operations.RejectInput(alert, warning, file, line);

    public void Dispose() => _operations.Dispose();

    /// <summary>Makes one backend call behind the loading overlay. It never throws: a refusal or an exception is shown and logged.</summary>
    /// <param name="onRefused">Tells the player of a refusal, in place of <see cref="InvokeError"/>.</param>
    protected Task Run<T>(
        Operation operation,
        Func<CancellationToken, Task<ApiResponseDto<T>>> request,
        Action<ApiResponseDto<T>> onSuccess,
        Action<string>? onRefused = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0) =>
        _operations.Run(operation, request, onSuccess, onRefused is null ? null : answer => onRefused(answer.ErrorMessage), file, line);

    protected void ShowRefusedPayout(string reason)
    {
        InvokeError(reason);
        Repository.FetchBalances().Forget();
    }
}
