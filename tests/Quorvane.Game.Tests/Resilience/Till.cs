using System.Runtime.CompilerServices;
using Quorvane.Engine.UI;
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>
/// Holds every payment against what the player did. A press of a confirming control counts only when the game sent a request
/// for it, and one gesture confirms once, however many clicks it has. The game may send a payment again only after the
/// player pressed Reload on the network prompt; the network may carry it again only after the token was refused. Every
/// successful answer must stand for exactly one entry in the backend's books, and no entry for more.
/// </summary>
internal sealed class Till
{
    private const string Sending = "[API] Sending Request: ";
    private const string Retrying = "[BaseApi] User clicked Reload. Retrying request";

    // A press made while a refresh runs sends its request when the refresh has ended.
    private static readonly TimeSpan AfterRefresh = TimeSpan.FromSeconds(1);

    private static readonly string[] RefreshEnds =
        ["[API] Token refresh", "token invalid/expired", "No refresh token available", "during token refresh"];

    private readonly Lock _lock = new();
    private readonly ConditionalWeakTable<Control, object> _watched = [];
    private readonly HashSet<Account> _pressedInThisGesture = [];
    private readonly List<string> _findings = [];
    private readonly Account[] _accounts =
    [
        new("Confirm", "/places/*", LedgerKind.UnlockPlace),
        new("Confirm Buy", "/animals/*", LedgerKind.BuyAnimal),
        new("Confirm Feed", "/gameplay/*/feed", LedgerKind.Feed),
        new("Confirm Heal", "/gameplay/*/heal", LedgerKind.Heal),
        new("Withdraw now", "/cashouts", LedgerKind.Cashout),
        new("Create invoice", "/deposit/invoice", null),
    ];

    private int _gestures;
    private int _reloadedIn = int.MinValue;
    private int _reruns;
    private bool _isRefreshing;
    private DateTimeOffset _refreshSeen;

    /// <summary>Listens to a control, if it is one that confirms.</summary>
    public void Watch(Control control)
    {
        if (!_watched.TryAdd(control, this))
            return;

        var caption = control.Caption;
        if (control is TextField { Name: "One-time code" } code)
            code.OnSubmit += () => Press(_accounts.Single(account => account.Kind == LedgerKind.Cashout));
        else if (caption == "Reload")
            control.OnPointerUp += _ => Reload();
        else if (_accounts.FirstOrDefault(account => account.Button == caption) is { } account)
            control.OnPointerUp += _ => Press(account);
    }

    /// <summary>Follows the game's own account of its requests, line by line, as they are written.</summary>
    public void Read(string line)
    {
        lock (_lock)
        {
            if (line.Contains(Sending, StringComparison.Ordinal))
            {
                Start(After(line, Sending));
            }
            else if (line.Contains(Retrying, StringComparison.Ordinal))
            {
                // The game says that the player chose Reload: believed only when the player did, just now.
                if (_gestures - _reloadedIn <= 1)
                    _reruns++;
                else
                    _findings.Add("The game sent a request again after a network prompt that nobody answered.");
            }
            else
            {
                _isRefreshing = line.Contains("[API] Access token expired. Attempting refresh", StringComparison.Ordinal)
                    || (_isRefreshing && !RefreshEnds.Any(end => line.Contains(end, StringComparison.Ordinal)));
            }
        }
    }

    /// <summary>A request reached the backend.</summary>
    public void Sent(Request request) => Book(request, account => account.Sent++);

    /// <summary>The backend has done with the request: it carried it out, or it will not.</summary>
    public void Settled(Request request) => Book(request, account => account.Settled++);

    /// <summary>Whether the backend has done with every payment that reached it.</summary>
    public bool IsQuiet
    {
        get
        {
            lock (_lock)
                return _accounts.All(account => account.Settled >= account.Sent);
        }
    }

    /// <summary>The backend carried the request out, and nobody will see its answer.</summary>
    public void Unseen(Request request) => Book(request, account => account.Unseen++);

    /// <summary>The backend refused the request's token, so that the game may send it once more with a new one.</summary>
    public void Expired(Request request) => Book(request, account => account.Expired++);

    /// <summary>The backend's true answer, before any damage to it.</summary>
    public void Answered(Request request, string body) =>
        Book(request, account => (account.Successes, account.Settled) =
            (account.Successes + (body.Contains("\"status\":\"success\"", StringComparison.Ordinal) ? 1 : 0), account.Settled + 1));

    /// <summary>A new start of the game: what the old one had in hand goes with it.</summary>
    public void Restarted()
    {
        lock (_lock)
        {
            Array.ForEach(_accounts, account => account.Armed = 0);
            (_isRefreshing, _reruns) = (false, 0);
        }
    }

    /// <summary>Fails if a request has gone out that nobody confirmed.</summary>
    public void EndGesture(DateTimeOffset now)
    {
        lock (_lock)
        {
            _pressedInThisGesture.Clear();
            _gestures++;
            if (_accounts.FirstOrDefault(account => account.Unclaimed > 0) is { } unasked)
                _findings.Add($"Charged twice: the game sent {unasked.Unclaimed} request(s) to {unasked.Path} that no press asked for.");
            Array.ForEach(_accounts, account => account.Unclaimed = 0);
            if (_isRefreshing)
                _refreshSeen = now;
            else if (now - _refreshSeen > AfterRefresh)
                Array.ForEach(_accounts, account => account.Armed = 0);

            if (_accounts.FirstOrDefault(account => account.Sent > account.Started + account.Expired) is { } resent)
                _findings.Add($"Charged twice: {resent.Sent} requests reached {resent.Path} for {resent.Started} that the game sent.");
            if (_findings.Count > 0)
            {
                var finding = _findings[0];
                _findings.Clear();
                throw new InvalidOperationException(finding);
            }
        }
    }

    /// <summary>
    /// Holds the backend's books since the last audit against the confirmations and the successful answers. No request may be
    /// on its way.
    /// </summary>
    /// <param name="someBooksLost">An account was deleted, and with it the entries that it had.</param>
    public void Audit(IReadOnlyList<LedgerEntry> ledger, bool someBooksLost)
    {
        lock (_lock)
        {
            foreach (var account in _accounts)
            {
                var (charges, confirmed, successes, unseen) = (ledger.Count(entry => entry.Kind == account.Kind), account.Confirmed, account.Successes, account.Unseen);
                account.Sent = account.Settled = account.Started = account.Confirmed = account.Expired = account.Successes = account.Unseen = 0;
                if (account.Kind is not { } kind)
                    continue;
                if (charges > confirmed)
                    throw new InvalidOperationException($"Charged twice: {charges} entries of {kind} for {confirmed} confirmations.");
                if (charges > successes + unseen)
                    throw new InvalidOperationException($"Charged twice: {charges} entries of {kind} for {successes} successful answers.");
                if (charges < successes && !someBooksLost)
                    throw new InvalidOperationException($"{successes} successful answers of {kind} for only {charges} entries in the books.");
            }
        }
    }

    private static string After(string line, string mark) => line[(line.IndexOf(mark, StringComparison.Ordinal) + mark.Length)..].Trim();

    // The game may hear of a press before the till does, so a request and its press are matched whichever comes first.
    private void Press(Account account)
    {
        lock (_lock)
        {
            account.Armed += _pressedInThisGesture.Add(account) ? 1 : 0;
            Match(account);
        }
    }

    // A request that the player's Reload sends again follows the game's note of it at once.
    private void Start(string request)
    {
        var account = request.StartsWith("POST ", StringComparison.Ordinal) ? AccountOf(request["POST ".Length..]) : null;
        if (account is not null)
            account.Started++;
        if (_reruns > 0)
            _reruns--;
        else if (account is not null)
            account.Unclaimed++;
        if (account is not null)
            Match(account);
    }

    private static void Match(Account account)
    {
        var matched = Math.Min(account.Armed, account.Unclaimed);
        (account.Armed, account.Unclaimed, account.Confirmed) = (account.Armed - matched, account.Unclaimed - matched, account.Confirmed + matched);
    }

    private void Reload()
    {
        lock (_lock)
            _reloadedIn = _gestures;
    }

    private Account? AccountOf(string url)
    {
        var path = new Uri(url, UriKind.Absolute).AbsolutePath;
        var request = new Request("POST", path, new Dictionary<string, string>(), "");
        return _accounts.FirstOrDefault(account => request.Matches(account.Path));
    }

    private void Book(Request request, Action<Account> entry)
    {
        lock (_lock)
        {
            if (request.Method == "POST" && _accounts.FirstOrDefault(account => request.Matches(account.Path)) is { } account)
                entry(account);
        }
    }

    private sealed class Account(string button, string path, LedgerKind? kind)
    {
        public string Button => button;

        public string Path => path;

        public LedgerKind? Kind => kind;

        /// <summary>Presses that have not yet sent their request.</summary>
        public int Armed { get; set; }

        /// <summary>Requests of this gesture that no press has been found for yet.</summary>
        public int Unclaimed { get; set; }

        /// <summary>Requests that the game sent for a press.</summary>
        public int Confirmed { get; set; }

        /// <summary>Requests that the game sent, as its log tells.</summary>
        public int Started { get; set; }

        public int Sent { get; set; }

        public int Settled { get; set; }

        public int Expired { get; set; }

        public int Successes { get; set; }

        public int Unseen { get; set; }
    }
}
