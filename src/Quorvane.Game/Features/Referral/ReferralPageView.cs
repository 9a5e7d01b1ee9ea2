/*
 * Shows the player's referral code and offers the history and the sharing of an invitation. The
 * history button only asks the presenter for the list; SetListReferral opens the panel once the
 * answer has come. The share button hands a text with the code to the share sheet. Construct has
 * to run first, as it stores the services and gives the presenter this page as its view.
 */
using Quorvane.Art.Widgets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Shell.Account;

namespace Quorvane.Game.Features.Referral;

/// <summary>The player's referral code, the invitation that carries it, and the friends who joined with it.</summary>
public sealed class ReferralPageView : BasePagePanel
{
    public const string HistoryPanel = "HistoryPanel";

    private ReferralPresenter _presenter = null!;
    private IAudioService _audioService = null!;
    private IShareSheet _shareSheet = null!;
    private AppLifecycle _app = null!;
    /// <summary>
    /// True from the making of an invitation until the app has focus again; share clicks in between
    /// make their sound and do nothing else.
    /// </summary>
    private bool _isProcessing;

    public required Label RefarralCodeTxt { get; init; }

    /// <summary>The whole history comes in one answer, so its page bar never shows.</summary>
    public required PagedList<ReferralHistoryItemView> History { get; init; }

    public required Toast Notice { get; init; }

    [Inject]
    public void Construct(ReferralPresenter presenter, IAudioService audioService, IShareSheet shareSheet, AppLifecycle app)
    {
        (_presenter, _audioService, _shareSheet, _app) = (presenter, audioService, shareSheet, app);
        presenter.SetView(this);
    }

    public void Btn_ReferralHistory()
    {
        _presenter.GetListHistory().Forget();
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
    }

    public void SetListReferral(ReferralData[]? referral)
    {
        SwitchSubPanel(HistoryPanel);
        // Index counts from zero, so the first friend gets row number 1. If the answer carried no
        // data, the list is given null.
        History.Show(referral?.Index().ToArray(), meta: null, (row, friend) => row.SetData(friend.Index + 1, friend.Item));
    }

    // At every showing, because the window may have been made before the user's record came.
    protected override void OnEnabled() => RefarralCodeTxt.Text = _presenter.UserData?.RefCode;

    public void OnShareReferral()
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        if (!_isProcessing)
            ShareTextInAnroid().Forget();
    }

    private async Task ShareTextInAnroid()
    {
        // The pattern turns away a missing record, a null code and an empty one alike. It comes
        // before the flag is set, so returning here leaves nothing to reset.
        if (_presenter.UserData?.RefCode is not { Length: > 0 } code)
        {
            LoggerService.Warning("There is no referral code to share.");
            return;
        }

        _isProcessing = true;
        try
        {
            var invitation = "Wow, Quorvane has brought me a great profit! \n"
                + "Let's play together now and snag more rewards!\n"
                + $"Register Now {_presenter.ApiLandingUrl}/invitations?ref={code}";
            // The notice speaks of the clipboard, so it depends on what Share returns.
            if (_shareSheet.Share(new SharedText("text/plain", Subject: "Quorvane", invitation, ChooserTitle: "Share game")))
                Notice.Show("Invitation copied to the clipboard. Paste it to a friend!");
            // Keeps the flag set while the player is away in another app. If the app still has
            // focus, the condition already holds. A cancelled wait leaves through the finally
            // block, which clears the flag.
            await Clock.WaitUntil(() => _app.HasFocus, Lifetime);
        }
        finally
        {
            _isProcessing = false;
        }
    }
}
