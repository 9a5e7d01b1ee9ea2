/*
 * Joins the inbox page with its presenter and mail service through WindowScope.
 */
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.Inbox;

public sealed class MailBoxLifetimeScope(MailBoxPageView mailBoxView) : WindowScope<MailBoxPageView, MailBoxPresenter, MailApiService, IMailApiService>(mailBoxView);
