using Quorvane.Sandbox.Server.Accounts;

namespace Quorvane.Sandbox.Server.Store;

/// <summary>One sign-in, shared by a refresh token and all the tokens that it bought.</summary>
internal sealed record Session(PracticeAccount Account, string Id)
{
    public static Session Open(PracticeAccount account) => new(account, Guid.NewGuid().ToString());
}
