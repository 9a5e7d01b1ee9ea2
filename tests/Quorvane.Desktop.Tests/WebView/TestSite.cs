/*
 * Serves the pages that the web view tests load, from a Kestrel server on a loopback port. The
 * form tells the host through Quorvane.call what was done to it, and its colours let a test see
 * which page is drawn. InitializeAsync has to run before the indexer is used, because the real
 * port is known only once the server has started.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Quorvane.Engine.Platform;

namespace Quorvane.Desktop.Tests.WebView;

/// <summary>A page on a loopback port that reports what happens to it. Its controls are 200 by 40 and stacked in this order.</summary>
public sealed class TestSite : IAsyncLifetime
{
    /// <summary>
    /// The values serve as positions, counted from 0, so a control added to or moved within the
    /// form must be moved here too.
    /// </summary>
    public enum Row
    {
        Button,
        Field,
        List,
        Copy,
        Question,
        NewWindow,
        OtherProgram,
        OtherProgramInNewWindow,
        OtherProgramInFrame,
        Redirect,
    }

    /// <summary>
    /// Tests rely on these sizes and colours: the blue background, the magenta option, the green
    /// frame below the last row, and a height of 3000 that leaves room to scroll. The click count
    /// lives in the page, so a reload resets it.
    /// </summary>
    private const string Form = """
        <!doctype html>
        <style>
          body { margin: 0; height: 3000px; background: #00f }
          body > * { display: block; box-sizing: border-box; width: 200px; height: 40px }
        </style>
        <body>
        <button onclick="Quorvane.call('clicked ' + ++clicks)">Pay</button>
        <input oninput="Quorvane.call('value ' + value)" onkeydown="event.key == 'Enter' && Quorvane.call('entered')">
        <select onchange="Quorvane.call('chose ' + value)"><option>one<option style="height: 200px; background: #f0f">two</select>
        <button onclick="navigator.clipboard.writeText('0xADDRESS')">Copy</button>
        <button onclick="Quorvane.call('answered ' + confirm('Sure?'))">Ask</button>
        <a href="/green" target="_blank">Terms</a>
        <a href="wallet:link">Wallet</a>
        <a href="wallet:window" target="_blank">Wallet</a>
        <button onclick="document.body.insertAdjacentHTML('beforeend', '<iframe src=wallet:frame></iframe>')">Wallet</button>
        <a href="/redirect">Wallet</a>
        <iframe src="/green" style="border: 0"></iframe>
        <script>
          var clicks = 0;
          onscroll = () => Quorvane.call('scrolled ' + scrollY);
          onresize = () => Quorvane.call(`size ${innerWidth}x${innerHeight}`);
        </script>
        """;

    private readonly WebApplication _server;

    public TestSite()
    {
        // An empty builder brings no server and no routing, so both are added by hand.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port, so sites that run side by side do not collide.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        builder.Services.AddRoutingCore();
        _server = builder.Build();
        _server.MapGet("/", () => Results.Content(Form, "text/html"));
        _server.MapGet("/green", () => Results.Content("<body style='background: #0f0'>", "text/html"));
        // An answer of 204 has no content, so the browser has no page to show for it.
        _server.MapGet("/empty", Results.NoContent);
        // The link itself is plain http; the foreign scheme appears only in the server's answer,
        // after the navigation has begun.
        _server.MapGet("/redirect", () => Results.Redirect("wallet:redirect"));
    }

    public WebAddress this[string path] =>
        WebAddress.TryParse(new Uri(new Uri(_server.Urls.Single()), path).AbsoluteUri, out var address)
            ? address
            : throw new UriFormatException();

    public Task InitializeAsync() => _server.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();
}
