using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Timing;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.LabTube;

/// <summary>
/// Buys, collects, feeds and heals, one open flow at a time. A request outlives its flow when the player closes the page:
/// its answer still reaches the tube that asked, and until then that tube takes no other order.
/// </summary>
public sealed class LabTubeController(
    IAnimalsApiService fieldApiService, IGlobalUIService globalUI, IUserRepository userRepo, IGameRepository gameRepo, GameClock clock)
    : IDisposable
{
    private static readonly Operation Fetching = Tube(
        "Failed to fetch field data: ",
        "Exception occurred while fetching field data",
        "An error occurred while fetching field data. Please try again.");

    private static readonly Operation Buying = Tube(
        "Failed to buy field: ", "Exception occurred while buy field", "An error occurred while buy field. Please try again.");

    private static readonly Operation Updating = Tube(
        "Failed to update field: ", "Exception occurred while update field", "An error occurred while update field. Please try again.");

    private readonly OperationRunner _operations = new(globalUI);
    private Flow? _flow;
    private int _pendingPayments;
    private double _lowestBalance;
    private bool _balancesStale;

    /// <summary>The in-game page stores itself here when it is injected.</summary>
    public ITubePages InGamePageView { get; set; } = null!;

    public AnimalAction Action => _flow?.Action ?? AnimalAction.None;

    public UserPlaceData? UserPlaceData => gameRepo.CurrentUserPlace;

    /// <summary>The shop balance as the backend last gave it; null while no user is cached.</summary>
    public double? ShopBalance => userRepo.CurrentUser?.BalanceShop?.CurrentBalance;

    /// <summary>Lets the tubes answer again.</summary>
    public void EndFlow() => _flow = null;

    public async Task OnClickBuyAnimal(LabTubeView court)
    {
        if (!TryOpen(AnimalAction.Buy, court))
            return;

        var opened = false;
        await Ask(court, Fetching, fieldApiService.GetListAnimalsAsync, kinds =>
        {
            // The player may have opened something else while the list was on its way.
            if (!InGamePageView.IsInFront(AnimalAction.None))
                return;

            InGamePageView.ShowBuyAnimalData(kinds);
            opened = true;
        });
        if (!opened)
            EndFlow();
    }

    public Task OnBuyAnimal(string? id) => Action != AnimalAction.Buy ? Task.CompletedTask : Confirm(court => Pay(
        court,
        Buying,
        token => fieldApiService.BuyAnimalsAsync(id, UserPlaceData!.Id, court.EnvPos, token),
        answer =>
        {
            // The balance goes first: the gems are spent even if the tube cannot show this animal.
            SetShopBalance(answer.Balance);
            court.UnlockAnimal(answer);
            InGamePageView.OnBuyAnimalSuccess();
        }));

    public async Task OnCollectEnergy(LabTubeView court)
    {
        if (!TryOpen(AnimalAction.Collect, court))
            return;

        await Ask(court, Updating, token => fieldApiService.CollectEnergyAsync(court.FieldData!.Id, token), answer =>
        {
            court.SetData(answer);
            if (answer.BalanceEarn is { } earned)
                userRepo.UpdateCachedUser(user => (user.BalanceGame ??= new()).CurrentBalance = earned.CurrentBalance);
            else
                RefreshBalances();
            court.OnCallbackCollect();
        });
        EndFlow();
    }

    public void OnInteractFeeding(LabTubeView court)
    {
        if (court.FieldData is { } animal && TryOpen(AnimalAction.Feeding, court))
            InGamePageView.ShowFeedAnimal(animal.FeedFee, court.Species);
    }

    public void OnInteractHealing(LabTubeView court)
    {
        if (court.FieldData is { } animal && TryOpen(AnimalAction.Healing, court))
            InGamePageView.ShowHealAnimal(animal.HealFee, court.Species);
    }

    /// <summary>Sends only the care whose fee the open page shows.</summary>
    public Task OnUpdateAnimal(UpdateAnimal updateCourt) => (updateCourt, Action) switch
    {
        (UpdateAnimal.Hungry, AnimalAction.Feeding) => Confirm(court => Care(court, "feed", court.OnCallbackFeed)),
        (UpdateAnimal.Sick, AnimalAction.Healing) => Confirm(court => Care(court, "heal", court.OnCallbackHeal)),
        (_, AnimalAction.Feeding or AnimalAction.Healing) => Confirm(_ =>
        {
            LoggerService.Error("Failed to update field, request is empty");
            return Task.CompletedTask;
        }),
        _ => Task.CompletedTask,
    };

    public void Dispose()
    {
        EndFlow();
        _operations.Dispose();
    }

    private bool TryOpen(AnimalAction action, LabTubeView court)
    {
        if (_flow is not null || court.IsWaiting || !InGamePageView.IsInFront(AnimalAction.None))
            return false;

        _flow = new Flow(action, court);
        return true;
    }

    // The second step of the open flow. It runs once, and closes the flow's page if that is still open.
    private async Task Confirm(Func<LabTubeView, Task> send)
    {
        if (_flow is not { IsConfirmed: false } flow)
            return;

        flow.IsConfirmed = true;
        if (flow.Tube.IsDestroyed)
            _operations.InvokeError("Select the padel court first");
        else
            await send(flow.Tube);

        // A link may have opened a window over the page, and going back now would close that instead.
        while (_flow == flow && !InGamePageView.IsInFront(flow.Action))
            await clock.NextFrame();
        if (_flow == flow)
            InGamePageView.Back();
    }

    private Task Care(LabTubeView court, string updateType, Action celebrate) =>
        Pay(court, Updating, token => fieldApiService.UpdateAnimalAsync(court.FieldData!.Id, updateType, token), answer =>
        {
            court.SetData(answer);
            SetShopBalance(answer.Balance);
            celebrate();
        });

    private async Task Pay<T>(LabTubeView court, Operation operation, Func<CancellationToken, Task<ApiResponseDto<T>>> request, Action<T> apply)
    {
        // A deposit that landed between overlapping payments would have made an older answer the lowest: the backend has the last word.
        if (_pendingPayments++ == 0)
            (_lowestBalance, _balancesStale) = (double.PositiveInfinity, false);
        else
            _balancesStale = true;
        await Ask(court, operation, request, apply);
        if (--_pendingPayments == 0 && _balancesStale)
            userRepo.FetchBalances().Forget();
    }

    // While payments are on their way, one fetch after the last of them stands for all that they call for.
    private void RefreshBalances()
    {
        if (_pendingPayments > 0)
            _balancesStale = true;
        else
            userRepo.FetchBalances().Forget();
    }

    // Overlapping payments can be answered in any order. Each lowers the balance, so the lowest answer is the newest.
    private void SetShopBalance(Balance? balance)
    {
        if (balance is null)
        {
            RefreshBalances();
            return;
        }

        _lowestBalance = Math.Min(_lowestBalance, balance.CurrentBalance);
        userRepo.UpdateCachedUser(user => (user.BalanceShop ??= new()).CurrentBalance = _lowestBalance);
    }

    // Never faults: every failure has been reported by the time it ends. The tube waits, not the screen: no overlay hides the place.
    private async Task Ask<T>(
        LabTubeView court, Operation operation, Func<CancellationToken, Task<ApiResponseDto<T>>> request, Action<T> apply)
    {
        court.IsWaiting = true;
        try
        {
            await _operations.Run(operation, async token =>
            {
                var response = await request(token);

                // Left behind, refused or empty: the backend may have moved the money all the same.
                var isUnsettled = token.IsCancellationRequested || response is { IsGlobalError: false } and ({ IsSuccess: false } or { Data: null });
                if (isUnsettled && operation != Fetching)
                    RefreshBalances();
                return response;
            }, answer => apply(answer.Data ?? throw new InvalidDataException("The answer carries no data.")));
        }
        finally
        {
            court.IsWaiting = false;
        }
    }

    // A global status has its own panel from the pipeline; the rest gets the tube's alert.
    private static Operation Tube(string refusalPrefix, string exceptionContext, string crashAlert) =>
        new(refusalPrefix, exceptionContext) { Loading = null, Alerts = AlertRule.UnlessGlobalError, CrashAlert = crashAlert };

    private sealed class Flow(AnimalAction action, LabTubeView tube)
    {
        public AnimalAction Action => action;

        public LabTubeView Tube => tube;

        public bool IsConfirmed { get; set; }
    }
}
