using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using SkiaSharp;

namespace Quorvane.Testing;

// The player's hands and eyes. Everything goes through the real input queue and hit-testing, so a covered or dead control fails.
public partial class EngineHarness
{
    /// <summary>The texts on screen, back to front, covered ones included.</summary>
    public IEnumerable<string> Texts => Engine.Ui.ShownWidgets().OfType<Label>().Select(label => label.Text);

    public bool Sees(string text) => Texts.Contains(text);

    /// <summary>The front-most shown widget with this name.</summary>
    public T Find<T>(string name)
        where T : Widget => Engine.Ui.ShownWidgets().OfType<T>().LastOrDefault(widget => widget.Name == name)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} named \"{name}\" is on screen.");

    public bool CanClick(string caption) => Engine.Ui.Reachable(caption) is not null;

    public void WaitForText(string text) => PlayUntil(() => Sees(text), $"the text \"{text}\"");

    /// <summary>Plays until the player could click the control with this caption, name or placeholder, and gives it.</summary>
    public Control WaitForControl(string caption)
    {
        PlayUntil(() => CanClick(caption), $"\"{caption}\" to be clickable");
        return Engine.Ui.Reachable(caption)!;
    }

    /// <summary>Waits for the control and clicks it; several clicks fall in consecutive frames.</summary>
    public void Click(string caption, int times = 1) => Click(WaitForControl(caption), times);

    public void Click(Widget widget, int times = 1)
    {
        var centre = widget.LocalToScreen(widget.Size / 2);
        for (var i = 0; i < times; i++)
            ClickAt(centre);
    }

    public void ClickAt(Vector2 position)
    {
        Point(InputKind.PointerMove, position);
        Point(InputKind.PointerDown, position);
        Point(InputKind.PointerUp, position);
        Step();
    }

    /// <summary>Queues a pointer event for the next frame.</summary>
    public void Point(InputKind kind, Vector2 position, int pointer = InputEvent.Mouse) =>
        Engine.Input.Push(new InputEvent(kind) { Position = position, Pointer = pointer });

    public void Scroll(Vector2 position, float notches)
    {
        Engine.Input.Push(new InputEvent(InputKind.Wheel) { Position = position, Wheel = notches });
        Step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Engine.Input.Push(new InputEvent(InputKind.KeyDown) { Key = key, Modifiers = modifiers });
        Engine.Input.Push(new InputEvent(InputKind.KeyUp) { Key = key, Modifiers = modifiers });
        Step();
    }

    public void Type(string text)
    {
        Engine.Input.Push(new InputEvent(InputKind.Text) { Text = text });
        Step();
    }

    /// <summary>Clicks a field and replaces its text by typing.</summary>
    public void Fill(string field, string text)
    {
        Click(field);
        Press(Key.A, KeyModifiers.Control);
        Press(Key.Backspace);
        Type(text);
    }

    public void Resize(int width, int height)
    {
        (Engine.Screen.Width, Engine.Screen.Height) = (width, height);
        Step();
    }

    /// <summary>Saves the interface, without the 3D world, as a PNG file.</summary>
    public void Screenshot(string path)
    {
        Engine.Ui.Paint();
        using var file = File.Create(path);
        Engine.Ui.Pixels.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
