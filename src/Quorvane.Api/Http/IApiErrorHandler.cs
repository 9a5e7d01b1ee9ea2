namespace Quorvane.Api.Http;

/// <summary>The request pipeline's only way to the player.</summary>
public interface IApiErrorHandler
{
    /// <summary>Ends with the player's choice, true to retry. Every call's task must end once the player has chosen.</summary>
    Task<bool> ShowNetworkErrorPromptAsync();

    void ShowMaintenance();

    void ShowUpdateRequired();

    void ShowServerError();
}
