namespace Quorvane.Game.Domain;

public interface IRedirectRouter
{
    /// <summary>
    /// Type "web" opens the target in the browser; type "game" runs the <see cref="IRedirectHandler"/> of that name.
    /// A banner closes as it calls this, so a redirect that has started depends neither on the banner nor on the token.
    /// </summary>
    Task ExecuteRedirectAsync(string? type, string? target, CancellationToken ct = default);
}
