namespace Quorvane.Api.Http;

public abstract class BaseApiService
{
    /// <summary>The message by which the transport reports a lost network.</summary>
    public const string NetworkError = "NETWORK_ERROR";

    protected static bool IsNetworkError(Exception ex) => ex.Message == NetworkError;
}
