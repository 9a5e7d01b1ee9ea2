namespace Quorvane.Api.Records;

internal static class HeaderText
{
    public static bool CanBeSent(string? value) => !value.AsSpan().ContainsAnyExceptInRange(' ', '~');

    /// <summary>A token that no header can carry counts as missing: a session built on it could not even sign out.</summary>
    public static string? OrNull(string? token) => CanBeSent(token) ? token : null;
}
