/*
 * Offers two practice accounts in a sheet and turns the click into a GoogleUser, without calling
 * any outside service. CreateGame has to build the chooser before the engine that takes it, so the
 * stage's root is filled in afterwards. SignInAsync hangs its sheet under that root and waits on
 * one task, which a row, the close button or the caller's token can end. The token it returns is
 * the one the identity endpoint looks for among the practice accounts.
 */
using Quorvane.Art.Pictures;
using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Game.Composition;
using Quorvane.Game.Services.SignIn;
using Quorvane.Sandbox.Server.Accounts;

namespace Quorvane.Sandbox.Launcher;

/// <summary>Stands in for Google's account chooser: a sheet inside the window that offers the practice accounts.</summary>
public sealed class PracticeChooser : IGoogleAccounts
{
    /// <summary>
    /// Null until CreateGame has an engine to take it from; SignInAsync uses it without a check, so
    /// it must not run earlier.
    /// </summary>
    private SceneObject? _root;

    /// <summary>Makes the game with this chooser in place of the platform's own.</summary>
    public static GameEngine CreateGame(PlatformServices platform)
    {
        var chooser = new PracticeChooser();
        var engine = QuorvaneGame.Create(platform, chooser);
        chooser._root = engine.Stage.Root;
        return engine;
    }

    public async Task<GoogleUser?> SignInAsync(GoogleSignInConfiguration configuration, CancellationToken ct)
    {
        // Completed through the Try methods only, so a second click after the first is ignored
        // instead of throwing.
        var choice = new TaskCompletionSource<PracticeAccount>();
        var sheet = Ui.Dialog(
            Glyph.AccountCircle,
            "Choose an account",
            Palette.Shop,
            Ui.Chip(Glyph.School, "Practice mode with play money", Palette.Hungry).Aligned(Align.Center),
            Row(PracticeAccounts.Newcomer, Species.Chick).Clicked(() => choice.TrySetResult(PracticeAccounts.Newcomer)),
            Row(PracticeAccounts.Veteran, Species.Fox).Clicked(() => choice.TrySetResult(PracticeAccounts.Veteran)),
            Ui.Caption("These accounts live on this computer only. Nothing in them is real money.").Centered());
        // Closing the sheet makes the await below throw an OperationCanceledException, just as the
        // caller's token does; it does not return null.
        sheet.Close.OnClick += () => choice.TrySetCanceled(CancellationToken.None);

        var canvas = _root!.Add(new Canvas { SortingOrder = CanvasOrder.AboveOverlay }.Holding(sheet));
        try
        {
            var account = await choice.Task.WaitAsync(ct);
            return new GoogleUser(account.DisplayName, account.GoogleIdToken);
        }
        finally
        {
            // Runs after a choice, a close and a cancellation alike, so no sheet is left over the
            // game.
            canvas.Destroy();
        }
    }

    // The chooser remembers no account, so there is nothing to end.
    public void SignOut()
    {
    }

    public void Disconnect()
    {
    }

    private static FlatButton Row(PracticeAccount account, Species face) => new FlatButton(Palette.Well, Palette.Shop) { Padding = Metrics.Medium }.Holding(
        Ui.Row(
            Metrics.Medium,
            Ui.Picture(Portraits.Of(face), 80),
            Ui.Column(0, Ui.Heading(account.DisplayName), Ui.Caption(account.Blurb)).Growing(),
            Ui.Icon(Glyph.ChevronRight, Palette.MutedInk, Metrics.Huge)));
}
