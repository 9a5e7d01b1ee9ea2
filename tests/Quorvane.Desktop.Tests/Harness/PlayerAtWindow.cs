using System.Numerics;
using Quorvane.Engine;
using Quorvane.Engine.UI;
using Quorvane.Testing;
using SkiaSharp;

namespace Quorvane.Desktop.Tests.Harness;

/// <summary>
/// A player's eyes and hands at the real window. They look into the game to find things, but act only through the X server's mouse
/// and keyboard. Each action returns once the game has taken it.
/// </summary>
public sealed class PlayerAtWindow(VirtualScreen screen, WindowedGame game)
{
    /// <summary>Game time for which a control must have stood still: longer than a dialog takes to pop in.</summary>
    private const double AimingSeconds = 0.3;

    private const float AimingSlack = 3;

    /// <summary>Events sent during one frame are read at the start of the next.</summary>
    private const int FramesToTakeInput = 2;

    /// <summary>The texts on screen, back to front, covered ones included.</summary>
    public string[] Texts => game.Do(engine => engine.Ui.ShownWidgets().OfType<Label>().Select(label => label.Text).ToArray());

    public void WaitForText(string text) => Patience.Until(() => Texts.Contains(text), $"the text \"{text}\"");

    /// <summary>The text of the front-most label with this name, or null when none is on screen.</summary>
    public string? Read(string name) =>
        game.Do(engine => engine.Ui.ShownWidgets().OfType<Label>().LastOrDefault(label => label.Name == name)?.Text);

    public void WaitForLabel(string name, string text) => Patience.Until(() => Read(name) == text, $"\"{name}\" to read \"{text}\"");

    /// <summary>Waits until the control with this caption, name or placeholder can be used and stands still, and gives its middle.</summary>
    public Vector2 WaitForControl(string caption)
    {
        (Control Control, Vector2 Middle, double Since)? aim = null;
        bool IsSteady(GameEngine engine)
        {
            if (engine.Ui.Reachable(caption) is not { } control)
            {
                aim = null;
                return false;
            }

            var middle = control.LocalToScreen(control.Size / 2);
            if (aim is not { } last || last.Control != control || Vector2.Distance(last.Middle, middle) > AimingSlack)
                aim = (control, middle, engine.Clock.Time);
            return engine.Clock.Time - aim.Value.Since >= AimingSeconds;
        }

        game.WaitFor(IsSteady, $"\"{caption}\" to be clickable");
        return aim!.Value.Middle;
    }

    public void Click(string caption) => ClickAt(WaitForControl(caption));

    public void ClickAt(Vector2 position) => Act(() => screen.Click((int)position.X, (int)position.Y));

    /// <inheritdoc cref="VirtualScreen.Press"/>
    public void Press(string key) => Act(() => screen.Press(key));

    /// <summary>Keeps a key down until the condition holds.</summary>
    public void Hold(string key, Func<GameEngine, bool> until, string what)
    {
        screen.Xdotool("keydown", key);
        game.WaitFor(until, what);
        Act(() => screen.Xdotool("keyup", key));
    }

    /// <summary>Types into the field that has the focus.</summary>
    public void Type(string text)
    {
        game.WaitFor(engine => engine.Ui.TextInputArea is not null, "a field to take the focus");

        // The window asks for text at the end of the frame in which the field took the focus.
        game.Play(FramesToTakeInput);
        Act(() => screen.Type(text));
    }

    public void Fill(string field, string text)
    {
        Click(field);
        Type(text);
    }

    /// <summary>What the X server shows, once the game's present state has been drawn.</summary>
    public SKBitmap Look()
    {
        game.Play(FramesToTakeInput);
        return screen.Screenshot();
    }

    /// <summary>Saves the screen as a PNG file.</summary>
    public void SaveScreen(string path)
    {
        using var picture = screen.Screenshot();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private void Act(Action input)
    {
        input();
        game.Play(FramesToTakeInput);
    }
}
