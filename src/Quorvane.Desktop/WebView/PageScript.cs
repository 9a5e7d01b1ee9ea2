/*
 * Installs a script into a browser tab and links it to the listener. The page calls functions
 * exposed under quorvane names, and their text reaches the listener as messages, copied text or
 * refused addresses. InstallAsync registers those functions before the script that calls them, so
 * a document that loads afterwards finds them in place.
 */
using PuppeteerSharp;

namespace Quorvane.Desktop.WebView;

/// <summary>What runs in every document before the page's own scripts.</summary>
internal static class PageScript
{
    private const string Source = """
        (() => {
          window.Quorvane = { call: message => { quorvaneMessage(String(message)); } };

          // A link to another program opens a prompt that nobody can see, and the page takes no more clicks.
          const allowed = window === top ? /^https?:/ : /^(https?|about|blob|data):/;
          window.navigation?.addEventListener('navigate', event => {
            if (allowed.test(event.destination.url)) return;
            event.preventDefault();
            quorvaneRefused(event.destination.url);
          });

          // A native drop-down list is a window of its own and so not in the picture.
          const sheet = new CSSStyleSheet();
          sheet.replaceSync('select, ::picker(select) { appearance: base-select !important }');
          document.adoptedStyleSheets.push(sheet);

          // The browser's clipboard is not the player's, who needs to copy a payment address.
          const copy = text => text ? quorvaneCopy(String(text)) : Promise.resolve();
          const copySelection = event => copy(event.clipboardData?.getData('text/plain') || getSelection().toString());
          addEventListener('copy', copySelection);
          addEventListener('cut', copySelection);
          if (navigator.clipboard) navigator.clipboard.writeText = copy;
        })();
        """;

    public static async Task InstallAsync(IPage tab, IPageListener listener)
    {
        // These names must match the ones Source calls, since nothing but the spelling ties the
        // two together.
        await Expose(tab, "quorvaneMessage", listener.Messaged);
        await Expose(tab, "quorvaneCopy", listener.Copied);
        // The page sends the bare address; PageNavigation.Refusal turns it into what the listener
        // gets as a failure.
        await Expose(tab, "quorvaneRefused", url => listener.Failed(PageNavigation.Refusal(url)));
        // This affects documents created from now on, so install before navigating to the page.
        await tab.EvaluateExpressionOnNewDocumentAsync(Source);
    }

    private static Task Expose(IPage tab, string name, Action<string> handler) => tab.ExposeFunctionAsync(name, (string? text) =>
    {
        // A null from the page becomes empty text, so handlers need no null check.
        handler(text ?? "");
        return true;
    });
}
