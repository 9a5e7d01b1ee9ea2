using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quorvane.Desktop.Tests.SignIn;

/// <summary>An OpenID provider written by others, so that the flow is not only checked against our own reading of the protocol.</summary>
public sealed class OAuthPeer : IAsyncLifetime
{
    private readonly Process _node = Process.Start(
        new ProcessStartInfo("node", "peer.js") { WorkingDirectory = Folder(), RedirectStandardInput = true, RedirectStandardOutput = true })!;

    public string Authority { get; private set; } = "";

    public Task<string?> ReadLineAsync() => _node.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));

    public async Task InitializeAsync() =>
        Authority = await ReadLineAsync() ?? throw new InvalidOperationException($"The peer did not start. Run 'npm ci' in {Folder()}.");

    public async Task DisposeAsync()
    {
        _node.StandardInput.Close();
        await _node.WaitForExitAsync();
        _node.Dispose();
    }

    private static string Folder([CallerFilePath] string source = "") => Path.GetFullPath(Path.Combine(source, "../../oauth-peer"));
}
