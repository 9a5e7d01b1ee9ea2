/*
 * Derives the caption by which errands find a control: a text field's placeholder first, then a
 * name other than the type's, then the first label's text, at last the type name.
 */
using Quorvane.Engine.UI;

namespace Quorvane.Game.Tests.Resilience;

internal static class Captions
{
    extension(Control control)
    {
        /// <summary>What a player would call the control.</summary>
        public string Caption => control switch
        {
            TextField { Placeholder.Length: > 0 } input => input.Placeholder,
            _ when control.Name is { Length: > 0 } name && name != control.GetType().Name => name,
            _ => control.SelfAndDescendants().OfType<Label>().FirstOrDefault()?.Text ?? control.GetType().Name,
        };
    }
}
