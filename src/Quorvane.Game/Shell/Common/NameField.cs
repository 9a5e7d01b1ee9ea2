using Quorvane.Art.Theme;
using Quorvane.Art.Widgets;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Shell.Common;

/// <summary>Where the player types a name. It holds no more than the backend keeps, and its button stays off while it holds no name.</summary>
public static class NameField
{
    /// <summary>The longest name the backend keeps. The field counts UTF-16 units, so a name of many emoji is held to fewer.</summary>
    public const int LongestName = 20;

    public static InputField Input(string placeholder) => new() { Placeholder = placeholder, MaxLength = LongestName };

    /// <summary>The field under its label and above a line that says what it takes. Enter without a name says so there.</summary>
    public static Widget Build(TextField input, Button save)
    {
        var hint = new FieldHint($"Up to {LongestName} characters.");
        hint.Text.Named("Name hint");
        void Follow(string text)
        {
            save.Enabled = IsName(text);
            if (text.Length >= LongestName)
                hint.Warn($"{LongestName} characters is the most a name can have.");
            else
                hint.Advise();
        }

        input.OnValueChanged += Follow;
        input.OnSubmit += () =>
        {
            if (!IsName(input.Text))
                hint.Reject("Type a name first.");
        };
        Follow(input.Text);
        return Ui.Column(Metrics.Tiny, Ui.Field("Name", input), hint);
    }

    /// <summary>Blanks alone make no name. What is typed goes as it is: the backend decides the rest.</summary>
    public static bool IsName(string text) => !string.IsNullOrWhiteSpace(text);
}
