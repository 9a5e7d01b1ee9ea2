using System.Net;

namespace Quorvane.Api.Http;

/// <summary>The system's proxy for every address but this machine's own, which a proxy could not reach.</summary>
public sealed class SystemProxy : IWebProxy
{
    public ICredentials? Credentials { get => field ?? HttpClient.DefaultProxy.Credentials; set; }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
