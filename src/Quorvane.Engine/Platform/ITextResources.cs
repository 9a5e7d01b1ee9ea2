namespace Quorvane.Engine.Platform;

/// <summary>Text files that ship beside the game.</summary>
public interface ITextResources
{
    /// <summary>The resource's text, or null when there is none of that name.</summary>
    string? Load(string name);
}
