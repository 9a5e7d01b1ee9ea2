using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Account;

/// <summary>What the account windows' presenters share: the cached user, and the way a backend call is made and its failure told.</summary>
public abstract class AccountPresenter<TView> : IDisposable
    where TView : class
{
    private readonly IGlobalUIService _globalUI;
    private readonly CancellationTokenSource _cts = new();
    private readonly CancellationToken _lifetime;
    private readonly HashSet<Operation> _unanswered = [];

    protected AccountPresenter(IUserRepository repository, IGlobalUIService globalUI) =>
        (Repository, _globalUI, _lifetime) = (repository, globalUI, _cts.Token);

    public event Action<UserData?>? OnUserDataUpdated
    {
        add => Repository.OnUserDataUpdated += value;
        remove => Repository.OnUserDataUpdated -= value;
    }

    public UserData? UserData => Repository.CurrentUser;

    protected IUserRepository Repository { get; }

    protected TView View { get; private set; } = null!;

    public void SetView(TView view) => View = view;

    public void InvokeError(string errorMessage) => _globalUI.ShowAlert("Failed", errorMessage);

    /// <summary>Turns bad input away: the player gets the alert, and the log a warning, which is the same text unless one is given.</summary>
    public void RejectInput(string alert, string? warning = null)
    {
        InvokeError(alert);
        LoggerService.Warning(warning ?? alert);
    }

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    /// <summary>Makes one backend call behind the loading overlay. It never throws: a refusal or an exception is shown and logged.</summary>
    /// <param name="onRefused">Tells the player of a refusal, in place of <see cref="InvokeError"/>.</param>
    protected async Task Run<T>(
        Operation operation,
        Func<CancellationToken, Task<ApiResponseDto<T>>> request,
        Action<ApiResponseDto<T>> onSuccess,
        Action<string>? onRefused = null)
    {
        // The overlay alone is no guard: any other request that ends takes it away.
        if (operation.MovesMoney && !_unanswered.Add(operation))
            return;
        try
        {
            _globalUI.ShowLoading();
            var response = await request(_lifetime);
            if (response.HandledByGlobalUI || _lifetime.IsCancellationRequested)
                return;
            if (response.IsSuccess)
            {
                onSuccess(response);
                return;
            }

            (onRefused ?? InvokeError)(response.ErrorMessage);
            LoggerService.Error(operation.LogPrefix + response.ErrorMessage);
        }
        catch (OperationCanceledException) when (_lifetime.IsCancellationRequested)
        {
            // The window went while its request waited for a token refresh.
        }
        catch (Exception exception)
        {
            InvokeError(exception.Message);
            LoggerService.Exception(exception, operation.ExceptionContext);
        }
        finally
        {
            _unanswered.Remove(operation);
            _globalUI.HideLoading();
        }
    }

    protected void ShowRefusedPayout(string reason)
    {
        InvokeError(reason);
        Repository.FetchBalances().Forget();
    }
}
