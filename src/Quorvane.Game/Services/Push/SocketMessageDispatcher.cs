using System.Text.Json;
using Quorvane.Api.Json;
using Quorvane.Api.Session;
using Quorvane.Api.Users;
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Services.Push;

/// <summary>Acts on pushed messages. The only kind is "deposit", which carries the new shop balance.</summary>
public sealed class SocketMessageDispatcher(
    IWebSocketService socketService, IUserRepository userRepository, IGlobalUIService globalUIService, IAuthStore authStore)
    : IInitializable, IDisposable
{
    public void Initialize() => socketService.OnMessageReceived += HandleMessage;

    public void Dispose() => socketService.OnMessageReceived -= HandleMessage;

    private static double? ReadDepositBalance(string rawMessage)
    {
        try
        {
            if (ApiJson.Read<SocketMessage>(rawMessage) is not { Type: "deposit" } message)
                return null;
            return ApiJson.Read<PushedBalance>(message.Data.ToString())?.CurrentBalance ?? throw new JsonException("It has no balance.");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            LoggerService.Warning($"Dropped a pushed message. {exception.Message}");
            return null;
        }
    }

    private void HandleMessage(string rawMessage)
    {
        var redactor = new Redactor(authStore.Session.AccessToken, authStore.Session.RefreshToken);
        LoggerService.LogDebug($"Handle Msg : {redactor.Body(rawMessage)}");
        if (ReadDepositBalance(rawMessage) is not { } balance)
            return;
        userRepository.UpdateCachedUser(user => (user.BalanceShop ??= new()).CurrentBalance = balance);
        globalUIService.ShowDepositSuccess(true, balance);
    }

    // The amount is nullable so that a record without one is dropped, where the shared record would read as a balance of 0.
    private sealed record PushedBalance(double? CurrentBalance);
}
