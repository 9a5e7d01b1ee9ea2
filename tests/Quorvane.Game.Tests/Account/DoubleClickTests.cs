using Quorvane.Testing;

namespace Quorvane.Game.Tests.Account;

public sealed class DoubleClickTests
{
    [Fact]
    public void ASlowDoubleClickDoesNotPassTheConfirmationThatItOpens()
    {
        using var game = GameHarness.AtMainMenu();
        game.Click("Settings");
        var signOut = game.WaitForControl("Sign out");
        game.Advance(0.5f);
        var spot = signOut.LocalToScreen(signOut.Size / 2);
        game.ClickAt(spot);
        game.Advance(0.4f);

        // Wherever the layout has put it, the confirmation is now right beneath the pointer.
        var confirm = game.WaitForControl("Yes, sign out");
        confirm.Offset += (spot - confirm.LocalToScreen(confirm.Size / 2)) / confirm.Canvas!.PixelsPerUnit;
        var presses = 0;
        confirm.OnClick += () => presses++;
        game.ClickAt(spot);
        Assert.Equal(0, presses);

        game.Advance(0.3f);
        game.ClickAt(spot);
        Assert.Equal(1, presses);
    }
}
