namespace Quorvane.Engine.UI;

/// <summary>A control that is there to be clicked. A theme gives it its looks by overriding <see cref="Control.OnStateChanged"/>.</summary>
public class Button : Control
{
    /// <summary>The button's own switch: when off it looks disabled and ignores the player.</summary>
    public bool Enabled
    {
        get;
        set
        {
            Interactable = field = value;
            OnStateChanged();
        }
    } = true;

    protected internal override CursorShape Cursor => CursorShape.Hand;

    /// <summary>Ends at the next click.</summary>
    public async Task NextClick(CancellationToken token)
    {
        var clicked = new TaskCompletionSource();
        void Complete() => clicked.TrySetResult();
        OnClick += Complete;
        try
        {
            await clicked.Task.WaitAsync(token);
        }
        finally
        {
            OnClick -= Complete;
        }
    }
}
