namespace Quorvane.Api.Records;

/// <summary>The paging of a list answer.</summary>
public sealed class MetaData
{
    public int Page { get; set; }

    public int TotalPages { get; set; }

    public int Total { get; set; }

    public int Limit { get; set; }
}
