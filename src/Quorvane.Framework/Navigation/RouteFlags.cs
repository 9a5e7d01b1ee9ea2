namespace Quorvane.Framework.Navigation;

[Flags]
public enum RouteFlags
{
    None = 0,
    RequiresAuth = 1,

    /// <summary>Opens over the current views; going back only hides it.</summary>
    IsAdditive = 2,

    /// <summary>The route being left is not pushed onto the history.</summary>
    IsTransient = 4,

    /// <summary>A root route: opening it empties the history.</summary>
    ClearHistory = 8,
    BlockBack = 16,
}
