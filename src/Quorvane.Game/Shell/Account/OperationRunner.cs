using System.Runtime.CompilerServices;
using Quorvane.Api.Records;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Shell.Account;

/// <summary>
/// Makes a screen's backend calls: the loading overlay while one runs, then its success step, or the alert and the log line that its
/// <see cref="Operation"/> gives. A call never throws. Disposing the runner ends the screen's lifetime: the requests still on their
/// way are cancelled, an answer that comes all the same is dropped, and nothing more is shown. Log lines name the file and line of
/// the operation, not this class.
/// </summary>
public sealed class OperationRunner : IDisposable
{
    private readonly IGlobalUIService _globalUI;
    private readonly CancellationTokenSource _cts = new();
    private readonly CancellationToken _lifetime;
    private readonly HashSet<Operation> _unanswered = [];
    private bool _isBlocked;

    public OperationRunner(IGlobalUIService globalUI) => (_globalUI, _lifetime) = (globalUI, _cts.Token);

    /// <summary>The token of every request; cancelled when the runner is disposed.</summary>
    public CancellationToken Lifetime => _lifetime;

    public void Dispose()
    {
        _cts.Cancel();
        _cts.Dispose();
    }

    /// <summary>The alert titled "Failed".</summary>
    public void InvokeError(string errorMessage) => _globalUI.ShowAlert("Failed", errorMessage);

    /// <summary>Turns bad input away: the player gets the alert, and the log a warning, which is the same text unless one is given.</summary>
    public void RejectInput(
        string alert, string? warning = null, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        InvokeError(alert);
        LoggerService.Warning(warning ?? alert, file, line);
    }

    /// <inheritdoc cref="Run{T}(Operation, Func{CancellationToken, Task{ApiResponseDto{T}}}, Func{ApiResponseDto{T}, Task}, Action{ApiResponseDto{T}}?, string, int)"/>
    public Task<ApiResponseDto<T>?> Run<T>(
        Operation operation,
        Func<CancellationToken, Task<ApiResponseDto<T>>> request,
        Action<ApiResponseDto<T>>? onSuccess = null,
        Action<ApiResponseDto<T>>? onRefused = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0) =>
        Run(operation, request, answer =>
        {
            onSuccess?.Invoke(answer);
            return Task.CompletedTask;
        }, onRefused, file, line);

    /// <summary>Makes one call that answers with an envelope.</summary>
    /// <param name="onSuccess">Runs behind the overlay; what it throws is told as the call's failure.</param>
    /// <param name="onRefused">Tells the player of a refusal, in place of the alert. The log line is written all the same.</param>
    /// <returns>The successful answer, once the overlay is gone; null after any other end, when the player has been told.</returns>
    public async Task<ApiResponseDto<T>?> Run<T>(
        Operation operation,
        Func<CancellationToken, Task<ApiResponseDto<T>>> request,
        Func<ApiResponseDto<T>, Task> onSuccess,
        Action<ApiResponseDto<T>>? onRefused = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0)
    {
        ApiResponseDto<T>? accepted = null;
        await Guard(operation, file, line, async () =>
        {
            var response = await request(_lifetime);
            if (_lifetime.IsCancellationRequested || IsToldAlready(operation.Alerts, response))
                return;
            if (response.IsSuccess)
            {
                await onSuccess(response);
                accepted = response;
                return;
            }

            if (onRefused is null)
                _globalUI.ShowAlert(operation.AlertTitle, operation.RefusalAlert ?? response.ErrorMessage);
            else
                onRefused(response);
            var text = operation.RefusalLog ?? operation.LogPrefix + response.ErrorMessage;
            if (operation.RefusalIsWarning)
                LoggerService.Warning(text, file, line);
            else
                LoggerService.Error(text, file, line);
        });
        return accepted;
    }

    /// <summary>Makes one call that throws when it is refused, as the cached user's updates do. Every failure gets the alert.</summary>
    /// <returns>Whether the call and <paramref name="onSuccess"/> went through.</returns>
    public async Task<bool> RunUpdate<T>(
        Operation operation,
        Func<CancellationToken, Task<T>> request,
        Action<T>? onSuccess = null,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0)
    {
        var accepted = false;
        await Guard(operation, file, line, async () =>
        {
            var result = await request(_lifetime);
            if (_lifetime.IsCancellationRequested)
                return;
            onSuccess?.Invoke(result);
            accepted = true;
        });
        return accepted;
    }

    private static bool IsToldAlready<T>(AlertRule rule, ApiResponseDto<T> response) => rule switch
    {
        AlertRule.UnlessHandled => response.HandledByGlobalUI,
        AlertRule.UnlessGlobalError => response.IsGlobalError,
        _ => false,
    };

    private async Task Guard(Operation operation, string file, int line, Func<Task> call)
    {
        // The overlay alone is no guard: any other request that ends takes it away.
        if ((operation.Blocks && _isBlocked) || (operation.MovesMoney && !_unanswered.Add(operation)))
            return;
        _isBlocked |= operation.Blocks;
        try
        {
            if (operation.Loading is { } text)
                _globalUI.ShowLoading(text);
            await call();
        }
        catch (OperationCanceledException) when (_lifetime.IsCancellationRequested)
        {
            // The screen went while its request waited, for an answer or for a token refresh.
        }
        catch (Exception exception)
        {
            if (operation.LogsExceptionMessage)
                LoggerService.Error(operation.ExceptionContext + exception.Message, file, line);
            else
                LoggerService.Exception(exception, operation.ExceptionContext, file, line);

            // A failure of a screen that has gone is no news for whoever looks at the next one.
            if (!_lifetime.IsCancellationRequested)
                _globalUI.ShowAlert(operation.AlertTitle, operation.CrashAlert ?? exception.Message);
        }
        finally
        {
            if (operation.Blocks)
                _isBlocked = false;
            if (operation.MovesMoney)
                _unanswered.Remove(operation);
            if (operation.Loading is not null)
                _globalUI.HideLoading();
        }
    }
}
