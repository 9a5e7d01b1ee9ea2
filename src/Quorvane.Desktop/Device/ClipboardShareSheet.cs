using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Device;

/// <summary>A desktop has no share sheet, so the player pastes the text wherever it should go.</summary>
internal sealed class ClipboardShareSheet(IClipboard clipboard) : IShareSheet
{
    public bool Share(SharedText content)
    {
        clipboard.Text = content.Text;
        return true;
    }
}
