using Quorvane.Framework.Navigation;

namespace Quorvane.Game.Features.InGame;

/// <summary>The page of a tube's flow. It tells when it closes, whoever closes it.</summary>
public sealed class TubeFlowPage : BasePagePanel
{
    public event Action? OnClosed;

    public override Task Hide(CancellationToken token = default)
    {
        OnClosed?.Invoke();
        return base.Hide(token);
    }

    public override void SetVisibilityImmediate(bool isVisible)
    {
        if (!isVisible && Owner.Active)
            OnClosed?.Invoke();
        base.SetVisibilityImmediate(isVisible);
    }
}
