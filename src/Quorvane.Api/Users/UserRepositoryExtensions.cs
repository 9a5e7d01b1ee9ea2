using Quorvane.Framework.Logging;

namespace Quorvane.Api.Users;

public static class UserRepositoryExtensions
{
    /// <summary>
    /// Asks for the balances after a payment or payout whose answer did not give them. That includes a refusal: when an answer is lost
    /// it is the retry that gets refused, and the money has moved all the same. A failure is only logged.
    /// </summary>
    public static async Task FetchBalances(this IUserRepository repository)
    {
        try
        {
            if (repository.CurrentUser is not null)
                await repository.GetUserData(forceRefresh: true);
        }
        catch (ApiException failure)
        {
            LoggerService.Warning($"The balance could not be fetched: {failure.Message}");
        }
    }
}
