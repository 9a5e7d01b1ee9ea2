using Quorvane.Engine.Scopes;
using Quorvane.Game.Domain.Social;
using Quorvane.Game.Services.Endpoints;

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
