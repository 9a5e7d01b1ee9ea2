using Autofac;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;

namespace Quorvane.Game.Shell.Common;

/// <summary>Copies a label's text for its button, to whose click a template wires <see cref="CopyClipBoard"/>.</summary>
public sealed class CopyButton : Component<Button>
{
    public required Label Id { get; init; }

    /// <summary>Tells the player that it happened.</summary>
    public required Toast Notice { get; init; }

    public void CopyClipBoard()
    {
        GlobalResolver.Instance?.Resolve<IClipboard>().Text = Id.Text;
        GlobalResolver.Audio?.PlayOneShot(SoundIds.ButtonGeneral);
        Notice.Show("Copied to the clipboard");
    }
}
