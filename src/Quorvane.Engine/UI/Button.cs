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

    /// <summary>
    /// Ignores the second half of a double click that began on another control. For a button that can appear beneath the pointer,
    /// and must not be pressed unread.
    /// </summary>
    public bool IsDeliberate { get; set; }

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
