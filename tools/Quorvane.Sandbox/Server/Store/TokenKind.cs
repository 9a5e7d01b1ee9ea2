/*
 * The tokens table stores these as integers, so reordering them changes what saved rows mean.
 */
namespace Quorvane.Sandbox.Server.Store;

internal enum TokenKind
{
    Access,
    Refresh,
    Identity,
    IdentityRefresh,
}
