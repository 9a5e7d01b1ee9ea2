using System.Globalization;

namespace Quorvane.Sandbox.Server.Rules;

/// <summary>The rules of a player's name and avatar.</summary>
internal sealed class Profile(Player player)
{
    private const int LongestName = 20;

    public void Rename(string? name)
    {
        name = name?.Trim();
        if (string.IsNullOrEmpty(name))
            throw new RefusedException("Please enter a name.");

        // Counted as a reader counts, so that an accent or an emoji is one character.
        if (new StringInfo(name).LengthInTextElements > LongestName)
            throw new RefusedException($"That name is a little long. Please keep it to {LongestName} characters.");
        if (name.Any(char.IsControl))
            throw new RefusedException("A name has to fit on one line.");

        player.Username = name;
    }

    public void ChooseAvatar(string? id) =>
        player.AvatarId = Enumerable.Range(1, Catalogue.AvatarCount).Any(number => $"{number}" == id)
            ? id!
            : throw RefusedException.NotFound("avatar");
}
