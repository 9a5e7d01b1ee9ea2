using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Storage;

/// <summary>The one text that ships beside the game, read when it is asked for.</summary>
internal sealed class TextResources(string resource, Func<string?> read) : ITextResources
{
    public static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (DataFolder.IsFileFault(exception))
        {
            EngineLog.Warning($"Cannot read {path}, so the defaults apply: {exception.Message}");
            return null;
        }
    }

    public string? Load(string name) => name == resource ? read() : null;
}
