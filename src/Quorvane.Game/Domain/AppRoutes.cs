/*
 * Names the routes as string constants, so that declarations and navigation calls share one
 * spelling. Each value comes from nameof and equals its constant's name, so renaming a constant
 * also changes the id, which matters wherever that text is written out or stored.
 */
namespace Quorvane.Game.Domain;

/// <summary>The ids of the route table.</summary>
public static class AppRoutes
{
    public const string Auth = nameof(Auth);
    public const string MainMenu = nameof(MainMenu);
    public const string Profile = nameof(Profile);
    public const string Settings = nameof(Settings);
    public const string Inbox = nameof(Inbox);
    public const string UnlockRegion = nameof(UnlockRegion);
    public const string EnterRegion = nameof(EnterRegion);
    public const string Deposit = nameof(Deposit);
    public const string Withdraw = nameof(Withdraw);
    public const string Referral = nameof(Referral);
    public const string InGame = nameof(InGame);
    public const string BuyAnimal = nameof(BuyAnimal);
    public const string FeedAnimal = nameof(FeedAnimal);
    public const string HealAnimal = nameof(HealAnimal);
    public const string Leave = nameof(Leave);
    public const string Exit = nameof(Exit);
}
