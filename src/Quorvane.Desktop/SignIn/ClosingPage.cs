/*
 * Builds the HTML page that ends a sign-in in the browser. Success and Failure each choose an
 * accent colour, an icon path and two texts, and Html places them in one template whose other
 * colours also come from the palette through Css. Each read builds the page anew, and no state is
 * kept.
 */
using Quorvane.Art.Theme;
using SkiaSharp;

namespace Quorvane.Desktop.SignIn;

/// <summary>What the browser shows when its part of a sign-in is over.</summary>
internal static class ClosingPage
{
    public static string Success =>
        Html(Palette.Go, "M6 12.5l4 4 8-9", "Account confirmed", "You can close this tab and go back to the game.");

    public static string Failure =>
        Html(Palette.Danger, "M7 7l10 10M17 7L7 17", "You are not signed in", "Close this tab and go back to the game to try again.");

    /// <summary>
    /// The double-dollar raw string leaves single braces to the style sheet and fills in only
    /// doubled ones. Arguments go in without HTML escaping, so they must be valid markup, as the
    /// literals above are. The closing script replaces the tab's address with the bare root, which
    /// takes the answer's query out of the address bar and that history entry.
    /// </summary>
    private static string Html(SKColor accent, string iconPath, string title, string advice) => $$"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Quorvane</title>
        <link rel="icon" href="data:,">
        <style>
          body { margin: 0; min-height: 100vh; display: grid; place-items: center; background: {{Css(Palette.Night)}} }
          main { margin: 24px; padding: 40px 48px; border-radius: 24px; background: {{Css(Palette.Card)}}; text-align: center;
                 font: 17px "Open Sans", system-ui, sans-serif; color: {{Css(Palette.MutedInk)}} }
          header { margin-bottom: 24px; font-weight: 700; letter-spacing: .2em }
          svg { width: 48px; padding: 12px; border-radius: 50%; background: {{Css(accent)}};
                fill: none; stroke: white; stroke-width: 2.5; stroke-linecap: round; stroke-linejoin: round }
          h1 { margin: 16px 0 8px; font-size: 28px; color: {{Css(Palette.Ink)}} }
        </style>
        <main>
          <header>QUORVANE</header>
          <svg viewBox="0 0 24 24" aria-hidden="true"><path d="{{iconPath}}"/></svg>
          <h1>{{title}}</h1>
          {{advice}}
        </main>
        <script>history.replaceState(null, '', '/')</script>
        </html>
        """;

    /// <summary>
    /// Two hex digits a channel, with alpha dropped: red 255, green 128, blue 0 gives #ff8000.
    /// </summary>
    private static string Css(SKColor color) => $"#{color.Red:x2}{color.Green:x2}{color.Blue:x2}";
}
