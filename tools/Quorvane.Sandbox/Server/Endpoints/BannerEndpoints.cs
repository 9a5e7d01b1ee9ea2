/*
 * Lists the banners for a signed-in player and serves their pictures. The pictures go straight to
 * the router, without bearer or access token, so the address in the list is enough to fetch one.
 */
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Pages;

namespace Quorvane.Sandbox.Server.Endpoints;

internal static class BannerEndpoints
{
    // A picture is drawn when it is first asked for, and once a process.
    private static readonly (string Id, string Redirect, Lazy<byte[]> Picture)[] Banners =
    [
        ("top-up", "deposit", new(BannerPictures.TopUp)),
        ("friends", "/event", new(BannerPictures.Friends)),
    ];

    public static void Map(PlayerApi api, Router router)
    {
        api.Map("GET /banners", call => Banners.Select(banner =>
            new { banner.Id, imgUrl = call.Request.Origin + PicturePath(banner.Id), type = "game", banner.Redirect }));

        // Value is read inside the handler, so mapping the routes draws nothing.
        foreach (var banner in Banners)
            router.Map($"GET {PicturePath(banner.Id)}", (_, _) => new Reply(200, "image/png", banner.Picture.Value));
    }

    /// <summary>
    /// Used for both the listed address and the route, which keeps the two equal.
    /// </summary>
    private static string PicturePath(string id) => $"/pictures/{id}.png";
}
