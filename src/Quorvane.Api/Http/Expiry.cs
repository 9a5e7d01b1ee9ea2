using System.Text.Json;
using Quorvane.Api.Records;

namespace Quorvane.Api.Http;

/// <summary>How the backend says that a token is no longer good: by a status, or by a text in the body.</summary>
internal static class Expiry
{
    public static bool IsAccessTokenExpired<T>(ApiResponseDto<T> response, string body) =>
        response.Code == 401 || Says(response, body, "Access token expired.");

    public static bool IsSessionPermanentlyExpired<T>(ApiResponseDto<T> response, string body) =>
        response.Code == 440 || Says(response, body, "Token expired.");

    // The data of a successful answer holds what other people wrote, such as mail and names. That must not sign anyone out.
    private static bool Says<T>(ApiResponseDto<T> response, string body, string text)
    {
        if (!body.Contains(text, StringComparison.Ordinal))
            return false;
        if (!response.IsSuccess)
            return true;
        using var document = JsonDocument.Parse(body);
        return document.RootElement.EnumerateObject().Any(member =>
            !member.Name.Equals("data", StringComparison.OrdinalIgnoreCase) && member.ToString().Contains(text, StringComparison.Ordinal));
    }
}
