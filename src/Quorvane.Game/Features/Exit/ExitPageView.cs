using Quorvane.Api.Users;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Features.LabTube;

namespace Quorvane.Game.Features.Exit;

/// <summary>Asks whether to quit, when the back key has nowhere else to go, and says what happens to the lab meanwhile.</summary>
public sealed class ExitPageView : BasePagePanel
{
    private AppLifecycle _app = null!;
    private IUserRepository _users = null!;

    public required Label Message { get; init; }

    [Inject]
    public void Construct(AppLifecycle app, IUserRepository users) => (_app, _users) = (app, users);

    // At every showing: what is true changes with the scene and with the tubes.
    protected override void OnEnabled()
    {
        var tubes = Stage.Live<LabTubeView>();
        Message.Text = tubes.Count > 0 ? LabReport.WhileAway(tubes)
            : _users.CurrentUser is null ? "Come back whenever you like. The lab will be here."
            : "Working animals keep working while you're away. A hungry or sick one waits for you.";
    }

    public void OnExitApplication() => _app.Quit();
}
