using System.Text.Json.Serialization;

namespace Quorvane.Api.Records;

/// <summary>The envelope of every backend answer. Failures travel in it too, never as exceptions.</summary>
public sealed class ApiResponseDto<T>
{
    internal const string ErrorStatus = "error";

    public string? Status { get; set; }

    public string? Message { get; set; }

    /// <summary>May be missing also on success.</summary>
    public T? Data { get; set; }

    public MetaData? Meta { get; set; }

    /// <summary>The HTTP status, never a number from the body; 0 for a failure that produced no answer.</summary>
    [JsonIgnore]
    public int Code { get; set; }

    /// <summary>The pipeline has dealt with this failure, so no further alert is wanted.</summary>
    [JsonIgnore]
    public bool HandledByGlobalUI { get; private set; }

    /// <summary>
    /// The status word "success", or HTTP 200 with any word but "error". The backend refuses some requests with HTTP 200 and the
    /// word "error", and such a refusal must not count as a payment made.
    /// </summary>
    [JsonIgnore]
    public bool IsSuccess => HasStatus("success") || (Code == 200 && !HasStatus(ErrorStatus));

    [JsonIgnore]
    public string ErrorMessage => string.IsNullOrEmpty(Message) ? "An unknown error has occurred." : Message;

    [JsonIgnore]
    public bool IsGlobalError => Code is 0 or 426 or 502 or 503 or 504;

    public static ApiResponseDto<T> CreateError(string? msg, int code, bool handled) =>
        new() { Status = ErrorStatus, Message = msg, Code = code, HandledByGlobalUI = handled };

    public void SetHandledByGlobalUI(bool handled) => HandledByGlobalUI = handled;

    private bool HasStatus(string word) => word.Equals(Status, StringComparison.OrdinalIgnoreCase);
}
