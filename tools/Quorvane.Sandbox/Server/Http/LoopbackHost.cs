using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Quorvane.Sandbox.Server.Http;

/// <summary>
/// Kestrel on a free loopback port, without the generic host: that would slow the game's start, read its environment
/// and take over its signals.
/// </summary>
internal sealed class LoopbackHost : IHttpApplication<HttpContext>
{
    private readonly KestrelServer _kestrel;
    private readonly WebSocketMiddleware _pipeline;
    private ListenOptions? _listener;

    public LoopbackHost(RequestDelegate handle)
    {
        var silence = NullLoggerFactory.Instance;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(IPAddress.Loopback, 0, listener => (_listener = listener).Protocols = HttpProtocols.Http1);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), silence);
        _kestrel = new KestrelServer(Options.Create(options), transport, silence);
        _pipeline = new WebSocketMiddleware(handle, Options.Create(new WebSocketOptions()), silence);
    }

    public int Port => _listener!.IPEndPoint!.Port;

    public Task StartAsync() => _kestrel.StartAsync(this, CancellationToken.None);

    /// <summary>Cuts every connection at once: open sockets and held answers would never end by themselves.</summary>
    public async Task StopAsync()
    {
        await _kestrel.StopAsync(new CancellationToken(canceled: true));
        _kestrel.Dispose();
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => _pipeline.Invoke(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }
}
