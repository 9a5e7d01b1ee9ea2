using Autofac;
using Quorvane.Art.Widgets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;

namespace Quorvane.Game.Shell.Common;

/// <summary>Makes its button copy a label's text.</summary>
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

    protected override void OnCreated() => Owner.OnClick += CopyClipBoard;
}
