using System.Runtime.CompilerServices;
using Quorvane.Engine.UI;
using Quorvane.Sandbox.Server.Http;
using Quorvane.Sandbox.Server.Rules;

namespace Quorvane.Game.Tests.Resilience;

/// <summary>
/// Counts charges against confirmations. One gesture confirms once, however many clicks it has. A request may go out again only
/// after its token was refused, or after its answer was lost and the player pressed Reload.
/// </summary>
internal sealed class Till
{
    private readonly Lock _lock = new();
    private readonly ConditionalWeakTable<Control, object> _watched = [];
    private readonly HashSet<Account> _inThisGesture = [];
    private readonly Account[] _accounts =
    [
        new("Confirm", "/places/*", LedgerKind.UnlockPlace),
        new("Confirm Buy", "/animals/*", LedgerKind.BuyAnimal),
        new("Confirm Feed", "/gameplay/*/feed", LedgerKind.Feed),
        new("Confirm Heal", "/gameplay/*/heal", LedgerKind.Heal),
        new("Withdraw now", "/cashouts", LedgerKind.Cashout),
        new("Create invoice", "/deposit/invoice", null),
    ];

    /// <summary>Listens to a control, if it is one that confirms.</summary>
    public void Watch(Control control)
    {
        if (!_watched.TryAdd(control, this))
            return;

        var caption = control.Caption;
        if (control is TextField { Name: "One-time code" } code)
            code.OnSubmit += () => Confirm(_accounts.Single(account => account.Kind == LedgerKind.Cashout));
        else if (caption == "Reload")
            control.OnPointerUp += _ => Reload();
        else if (_accounts.FirstOrDefault(account => account.Button == caption) is { } account)
            control.OnPointerUp += _ => Confirm(account);
    }

    public void Sent(Request request) => Book(request, account => account.Sent++);

    public void Lost(Request request) => Book(request, account => account.Lost++);

    public void Expired(Request request) => Book(request, account => account.Expired++);

    /// <summary>Fails if a request has gone out that nobody confirmed.</summary>
    public void EndGesture()
    {
        _inThisGesture.Clear();
        lock (_lock)
        {
            if (_accounts.FirstOrDefault(account => account.Sent > account.Confirmed + account.Expired) is { } account)
                throw new InvalidOperationException($"Charged twice: {account.Sent} requests to {account.Path} for {account.Confirmed} confirmations.");
        }
    }

    /// <summary>Holds the backend's books since the last audit against the confirmations. No request may be on its way.</summary>
    public void Audit(IReadOnlyList<LedgerEntry> ledger)
    {
        lock (_lock)
        {
            foreach (var account in _accounts)
            {
                var (charges, confirmed) = (ledger.Count(entry => entry.Kind == account.Kind), account.Confirmed);
                account.Sent = account.Confirmed = account.Lost = account.Expired = 0;
                if (charges > confirmed)
                    throw new InvalidOperationException($"Charged twice: {charges} entries of {account.Kind} for {confirmed} confirmations.");
            }
        }
    }

    private void Confirm(Account account)
    {
        lock (_lock)
            account.Confirmed += _inThisGesture.Add(account) ? 1 : 0;
    }

    private void Reload()
    {
        lock (_lock)
        {
            foreach (var account in _accounts)
                (account.Confirmed, account.Lost) = (account.Confirmed + account.Lost, 0);
        }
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

        public int Confirmed { get; set; }

        public int Sent { get; set; }

        public int Lost { get; set; }

        public int Expired { get; set; }
    }
}
