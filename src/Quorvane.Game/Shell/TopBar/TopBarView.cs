/*
 * Keeps the top bar in step with the user's data and opens the account windows. Construct
 * subscribes to the repository, and each update passes through UpdateView to HandleBalanceUpdate,
 * which shows a balance at once or counts up or down to it. Both ways end in Show, which fits the
 * text to the bar. A ShownBalance for each currency remembers the last target and its running
 * count.
 */
using System.Globalization;
using Quorvane.Api.Records;
using Quorvane.Api.Users;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Shell.TopBar;

/// <summary>The player's name, avatar and balances, and the way to the account windows.</summary>
public sealed class TopBarView : Component<Widget>
{
    private const float CountSeconds = 0.5f;
    private const double SmallestCountedChange = 0.001;

    private readonly ShownBalance _currentbalanceGame = new();
    private readonly ShownBalance _currentbalanceShop = new();
    private INavigationService _navigation = null!;
    private IUserRepository? _userRepository;
    private IAudioService _audioService = null!;
    private SpriteRegistry _avatarRegistry = null!;

    public required Label UsernameText { get; init; }

    /// <summary>Stands in for the name until the player has chosen one.</summary>
    public required Widget NoName { get; init; }

    public required Label BalanceGameText { get; init; }

    public required Label BalanceShopText { get; init; }

    /// <summary>The width that each balance has beside its symbol.</summary>
    public required float BalanceRoom { get; init; }

    /// <summary>The coin beside the game balance, to which collected coins fly.</summary>
    public required Widget CoinIcon { get; init; }

    public required Image AvatarImage { get; init; }

    [Inject]
    public void Construct(INavigationService navigation, IUserRepository userRepository, IAudioService audioService, SpriteRegistry avatar)
    {
        (_navigation, _userRepository, _audioService, _avatarRegistry) = (navigation, userRepository, audioService, avatar);
        // Subscribing covers later changes; the call after it shows a user who was loaded before
        // this view existed.
        userRepository.OnUserDataUpdated += UpdateView;
        UpdateView(userRepository.CurrentUser);
    }

    public void OnProfileClicked() => Open(AppRoutes.Profile);

    public void OnDepositClicked() => Open(AppRoutes.Deposit);

    public void OnWithdrawClicked() => Open(AppRoutes.Withdraw);

    public void OnInboxClicked() => Open(AppRoutes.Inbox);

    public void OnSettingClicked() => Open(AppRoutes.Settings);

    public void OnReferralClicked() => Open(AppRoutes.Referral);

    /// <summary>
    /// Without this the repository would go on calling a destroyed view. The field is null if the
    /// view goes before Construct has run.
    /// </summary>
    protected override void OnDestroyed() => _userRepository?.OnUserDataUpdated -= UpdateView;

    private void Open(string route)
    {
        // Navigation is not awaited, so the click sounds at once.
        _navigation.NavigateTo(route).Forget();
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
    }

    /// <summary>
    /// A null user changes nothing, and a missing balance leaves its label as it was.
    /// </summary>
    private void UpdateView(UserData? user)
    {
        if (user is null)
            return;
        UsernameText.Text = user.Username;
        NoName.Active = string.IsNullOrEmpty(user.Username);
        if (user.BalanceGame is { } game)
            HandleBalanceUpdate(_currentbalanceGame, game.CurrentBalance, BalanceGameText);
        if (user.BalanceShop is { } shop)
            HandleBalanceUpdate(_currentbalanceShop, shop.CurrentBalance, BalanceShopText);
        AvatarImage.Sprite = _avatarRegistry.GetSprite(user.AvatarId);
    }

    private void HandleBalanceUpdate(ShownBalance cache, double newValue, Label text)
    {
        // Repeated data must not cut a count short. While 100 counts to 150 the cache already
        // holds 150, so a second 150 would find no difference below and jump to the end.
        if (cache.Count is { IsRunning: true } && newValue == cache.Value)
            return;

        // A count left running would end on its own, older, amount.
        cache.Count?.Kill();
        // The first balance appears at once, as the cache starts at 0. After that 500 to 520
        // counts, while 500 to 500.0005 is below the smallest counted change and is written
        // directly.
        if (cache.Value <= 0 || Math.Abs(cache.Value - newValue) < SmallestCountedChange)
            Show(text, newValue, FormatBalance.Format(newValue));
        else
            cache.Count = AnimateBalanceGeneric(text, cache.Value, newValue, CountSeconds);
        // Holds the target from the start of the count, not the amount on screen; the next change
        // is measured from it.
        cache.Value = newValue;
    }

    /// <summary>
    /// Steps show up to four decimals; the last text comes from FormatBalance, so a counted balance
    /// ends up written like one shown at once.
    /// </summary>
    private Tween AnimateBalanceGeneric(Label text, double startValue, double targetValue, float duration) => Tween
        .Start(Owner, duration, Ease.OutQuad, t =>
        {
            var value = double.Lerp(startValue, targetValue, t);
            Show(text, value, value.ToString("#,##0.####", CultureInfo.InvariantCulture));
        })
        .Then(() => Show(text, targetValue, FormatBalance.Format(targetValue)));

    private void Show(Label text, double value, string written) => text.Text = BalanceFit.Fit(value, written, text.Style, BalanceRoom);

    // The amount that a text shows or is counting towards.
    private sealed class ShownBalance
    {
        public double Value { get; set; }

        public Tween? Count { get; set; }
    }
}
