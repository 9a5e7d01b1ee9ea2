namespace Quorvane.Api.Config;

/// <summary>The deployment's settings. Each is the environment file's value or its default, never null. Credentials are never logged.</summary>
public interface IApiConfig
{
    /// <summary>Endpoint paths are appended to this as it stands.</summary>
    string API_BASE_URL { get; }

    string API_BEARER { get; }

    string API_SALT_PASSWORD { get; }

    string API_VERSION { get; }

    string DEVICE_PLATFORM { get; }

    string GOOGLE_WEB_CLIENT_ID { get; }

    string WEBSOCKET_URL { get; }

    string API_LANDING_URL { get; }

    string GOOGLE_CLIENT_SECRET { get; }

    string FIREBASE_API_KEY { get; }

    /// <summary>The OpenID provider: Google's own unless the file names another.</summary>
    string GOOGLE_AUTHORITY { get; }

    /// <summary>"host:port" of a local identity emulator; empty for the real service.</summary>
    string FIREBASE_AUTH_EMULATOR_HOST { get; }

    /// <summary>The code that the referral prompt offers to a player who has none.</summary>
    string SUGGESTED_REFERRAL_CODE { get; }

    /// <summary>
    /// The settings without which the game cannot reach its backend that the environment file leaves out or empty, in the
    /// order above; empty when there are none.
    /// </summary>
    IReadOnlyList<string> MissingSettings { get; }

    /// <summary>Discards every value and reads the environment file again.</summary>
    void Reload();
}
