using Quorvane.Engine.Platform;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Features.Exit;

/// <summary>Asks whether to quit, when the back key has nowhere else to go.</summary>
public sealed class ExitPageView : BasePagePanel
{
    private AppLifecycle _app = null!;

    public required Button ExitBtn { get; init; }

    [Inject]
    public void Construct(AppLifecycle app) => _app = app;

    protected override void OnPanelCreated()
    {
        base.OnPanelCreated();
        ExitBtn.OnClick += OnExitApplication;
    }

    private void OnExitApplication() => _app.Quit();
}
