using Quorvane.Engine.Scopes;

namespace Quorvane.Game.Features.Inbox;

public sealed class MailBoxLifetimeScope(MailBoxPageView mailBoxView) : LifetimeScope
{
    protected override void Configure(ScopeBuilder builder)
    {
        builder.Component(mailBoxView);
        builder.Service<MailBoxPresenter>();
        builder.Service<MailApiService, IMailApiService>();
    }
}
