using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Engine.Platform;

/// <summary>
/// An http or https address. Browsers take nothing else, because on a desktop "opening" any other kind can run a program.
/// </summary>
public sealed record WebAddress
{
    private WebAddress(string url) => Url = url;

    public string Url { get; }

    public static bool TryParse(string? text, [NotNullWhen(true)] out WebAddress? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? new(uri.AbsoluteUri) : null;
        return address is not null;
    }

    public override string ToString() => Url;
}
