using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Sandbox.Server.Http;

/// <summary>Finds the endpoint of a request, and turns what the endpoint throws into an error answer.</summary>
internal sealed class Router
{
    private const string IdSegment = "{id}";

    private readonly List<(string Method, string[] Segments, Func<Request, string, Reply> Endpoint)> _routes = [];

    /// <param name="route">A method and a path with at most one id, such as "GET /places/{id}/open".</param>
    /// <param name="endpoint">Takes the request and the unescaped id.</param>
    public void Map(string route, Func<Request, string, Reply> endpoint)
    {
        var parts = route.Split(' ');
        _routes.Add((parts[0], parts[1].Split('/'), endpoint));
    }

    public Reply Serve(Request request)
    {
        var path = request.Path.Split('/');
        var (_, segments, endpoint) = _routes.Find(route => route.Method == request.Method && Fits(route.Segments, path));
        if (endpoint is null)
            return Reply.Error(404, "There is nothing at this address.");

        try
        {
            var idAt = Array.IndexOf(segments, IdSegment);
            return endpoint(request, idAt < 0 ? "" : Uri.UnescapeDataString(path[idAt]));
        }
        catch (RefusedException refusal)
        {
            return Reply.Error(refusal.Status, refusal.Message);
        }
        catch (Exception exception)
        {
            return Reply.Error(500, $"The practice server failed: {exception.Message}");
        }
    }

    private static bool Fits(string[] segments, string[] path) =>
        segments.Length == path.Length && segments.Zip(path).All(pair => pair.First == IdSegment || pair.First == pair.Second);
}
