using System.Text;

namespace Quorvane.Desktop.Storage;

public static class DeviceId
{
    private const string FileName = "device-id";

    /// <summary>A random id, made once and kept in the folder.</summary>
    public static string Of(DataFolder folder)
    {
        if (folder.Read(FileName) is { } kept && Guid.TryParse(Encoding.UTF8.GetString(kept), out var known))
            return known.ToString("N");
        var id = Guid.NewGuid().ToString("N");
        folder.Write(FileName, Encoding.UTF8.GetBytes(id));
        return id;
    }
}
