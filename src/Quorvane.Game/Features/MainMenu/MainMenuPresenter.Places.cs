/*
 * Lists, buys and opens places through the server and carries the answers to the view, the cached
 * data and the navigation. Each public method is one request that _operations runs under one of
 * the three operations below. A purchase can lead back to OnGetListPlaceAsync, when its answer
 * lacks the place or when a refusal turns out to have cost gems.
 */
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.MainMenu;

public sealed partial class MainMenuPresenter
{
    private const string NoSuchPlace = "This place can't be opened in this version of the game.";

    private static readonly Operation Listing = Quiet("Error fetching places: ", "Exception fetching places: ");
    private static readonly Operation Unlocking = Blocking("Unlocking place...", "Error unlocking place: ", "Exception unlocking place: ");
    private static readonly Operation Entering = Blocking("Entering place...", "", "");

    public async Task OnGetListPlaceAsync()
    {
        // Stays false unless an answer arrives and the view accepts its places, so a failed
        // request also brings back the reload button.
        var filled = false;
        _view.ShowReloadPlaces(false);
        await _operations.Run(Listing, placeApiService.GetListPlaceAsync, answer => filled = _view.SetDisplayPlaces(answer.Data ?? []));
        _view.ShowReloadPlaces(!filled);
    }

    public Task OnUnlockPlaceAsync(string? placeId) => _operations.Run(
        Unlocking,
        token => placeApiService.BuyPlaceAsync(placeId, token),
        async answer =>
        {
            // The place is paid for even when the answer does not describe it, so its card must not go on offering it.
            if (answer.Data is { } place)
                _view.SetUpdatePlace(place);
            else
                await OnGetListPlaceAsync();

            if (answer.Data?.Balance is { } balance)
                userRepository.UpdateCachedUser(user => (user.BalanceShop ??= new()).CurrentBalance = balance.CurrentBalance);
            else
                userRepository.FetchBalances().Forget();
            // The list request above may have outlasted the menu, and navigating then would pull
            // the player back to it.
            if (!_operations.Lifetime.IsCancellationRequested)
                navigation.NavigateTo(AppRoutes.MainMenu).Forget();
        },
        refusal =>
        {
            _operations.InvokeError(refusal.ErrorMessage);
            if (!refusal.HandledByGlobalUI)
                CatchUpWithPurchase().Forget();
        });

    public Task OnEnterPlaceAsync(string? placeId) => _operations.Run(Entering, token => placeApiService.OpenPlaceAsync(placeId, token), answer =>
    {
        // The scene is checked before anything is cached or opened; an answer without a place gets
        // the same alert.
        if (answer.Data is not { } place || !scenes.Contains($"{AppRoutes.InGame}_{place.Env}"))
        {
            LoggerService.Error($"No scene for env \"{answer.Data?.Env}\": {NoSuchPlace}");
            _operations.InvokeError(NoSuchPlace);
            return;
        }

        gameRepository.SetCachedUserPlace(place);
        navigation.NavigateToInEnv(AppRoutes.InGame, place.Env).Forget();
    });

    // The refusal may be that of a retry, whose first try bought the place.
    private async Task CatchUpWithPurchase()
    {
        // Read before the fetch replaces it. A drop from 50 to 20 reloads the list; if either
        // balance is null, the comparison is false and nothing happens.
        var before = UserData?.BalanceShop?.CurrentBalance;
        await userRepository.FetchBalances();
        if (!_operations.Lifetime.IsCancellationRequested && UserData?.BalanceShop?.CurrentBalance < before)
            await OnGetListPlaceAsync();
    }
}
