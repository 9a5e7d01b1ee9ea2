using Quorvane.Testing;

namespace Quorvane.Game.Tests.Lab;

public sealed class PlaceTests
{
    [Fact]
    public void Each_tube_offers_what_its_animal_needs()
    {
        using var game = GameHarness.InPlace();

        Assert.All(["Collect 2", "Feed 3", "Heal 4", "Buy 6"], button => game.WaitForControl(button));
        Assert.True(game.Log.Has("GameManager berhasil di-setup."));
    }
}
