using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Game.Domain;

namespace Quorvane.Game.Features.MainMenu;

public sealed partial class MainMenuPresenter
{
    private const string NoSuchPlace = "This place can't be opened in this version of the game.";

    public async Task OnGetListPlaceAsync()
    {
        var filled = false;
        _view.ShowReloadPlaces(false);
        await Run("Exception fetching places: ", async () =>
        {
            var response = await placeApiService.GetListPlaceAsync(_cts.Token);
            if (Succeeded(response, "Error fetching places: "))
                filled = _view.SetDisplayPlaces(response.Data ?? []);
        });
        _view.ShowReloadPlaces(!filled);
    }

    public Task OnUnlockPlaceAsync(string? placeId) => RunBlocking("Unlocking place...", "Exception unlocking place: ", async () =>
    {
        var response = await placeApiService.BuyPlaceAsync(placeId, _cts.Token);
        if (!Succeeded(response, "Error unlocking place: "))
        {
            if (!response.HandledByGlobalUI)
                CatchUpWithPurchase().Forget();
            return;
        }

        // The place is paid for even when the answer does not describe it, so its card must not go on offering it.
        if (response.Data is { } place)
            _view.SetUpdatePlace(place);
        else
            await OnGetListPlaceAsync();

        if (response.Data?.Balance is { } balance)
            userRepository.UpdateCachedUser(user => (user.BalanceShop ??= new()).CurrentBalance = balance.CurrentBalance);
        else
            userRepository.FetchBalances().Forget();
        if (!_cts.IsCancellationRequested)
            navigation.NavigateTo(AppRoutes.MainMenu).Forget();
    });

    public Task OnEnterPlaceAsync(string? placeId) => RunBlocking("Entering place...", "", async () =>
    {
        var response = await placeApiService.OpenPlaceAsync(placeId, _cts.Token);
        if (!Succeeded(response, ""))
            return;
        if (response.Data is not { } place || !scenes.Contains($"{AppRoutes.InGame}_{place.Env}"))
        {
            Fail($"No scene for env \"{response.Data?.Env}\": ", NoSuchPlace);
            return;
        }

        gameRepository.SetCachedUserPlace(place);
        navigation.NavigateToInEnv(AppRoutes.InGame, place.Env).Forget();
    });

    // The refusal may be that of a retry, whose first try bought the place.
    private async Task CatchUpWithPurchase()
    {
        var before = UserData?.BalanceShop?.CurrentBalance;
        await userRepository.FetchBalances();
        if (!_cts.IsCancellationRequested && UserData?.BalanceShop?.CurrentBalance < before)
            await OnGetListPlaceAsync();
    }
}
