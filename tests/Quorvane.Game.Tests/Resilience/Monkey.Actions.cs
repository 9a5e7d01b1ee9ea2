/*
 * Carries out the monkey's turns, each either one weighted random action or the next step of an
 * errand. Act tries FollowErrand on most turns while steps are queued, and falls back to
 * ActAtRandom when it is passed over or returns false. Choices are drawn from the seeded _random,
 * and Note records actions for the trail that a finding prints. Held fingers and queued steps
 * outlast a turn, so LetGo, Begin and CheckRecovery have to reset them.
 */
using System.Numerics;
using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using Quorvane.Game.Domain;
using Quorvane.Testing;
using SkiaSharp;

namespace Quorvane.Game.Tests.Resilience;

internal sealed partial class Monkey
{
    private static readonly string[] Texts =
    [
        "25", "12.5", "0", "-3", "1e9", "0.000001", "1,5", "99999999999999999999", "NaN", ".", "000000", "KWDMNZ", "0x52908400098527886E0F", " ",
        "Zoë", "Тимур", "動物園", "مرحبا", "١٢٣", "🦊👩‍🔬", "e\u0301\u0301", "\ud83e", "a\tb\r\nc\0", "\"},{0}<b>%s\\", new('w', 300),
    ];

    private static readonly string[] Links =
        ["https://example.test/register?ref=KWDMNZ", "quorvane://app/register?ref=%00=&&", "https://example.test/other", "::", "file:///register"];

    /// <summary>
    /// The usual size stands twice, so two draws in six return to it.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1280, 720), (960, 540), (1024, 768), (1707, 720), (641, 901)];
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly HttpClient Payer = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Pointer ids that are down at the moment. Touch reads it to choose between a press and a
    /// move.
    /// </summary>
    private readonly HashSet<int> _fingers = [];
    private readonly Queue<string> _errandSteps = new();
    private Errand? _errand;
    /// <summary>
    /// Misses still allowed before the errand is dropped: 20 at its start, 4 after each step that
    /// succeeds.
    /// </summary>
    private int _errandPatience;

    private void ActAtRandom()
    {
        var controls = Reachable();
        // The bounds are cumulative, so a roll of 985 passes 982 and resizes, which happens 8
        // times in 1000. With no control in reach, rolls below 480 fall through to ClickAnywhere.
        // Inserting a case shifts the share of the one after it.
        Action action = _random.Next(1000) switch
        {
            < 480 when controls.Count > 0 => () => Click(_random.OneOf(controls)),
            < 560 => ClickAnywhere,
            < 610 => Drag,
            < 680 => () => Touch(controls),
            < 710 => () => Game.Scroll(Anywhere(), _random.Next(-9, 10)),
            < 770 => () => Type(_random.OneOf(Texts)),
            < 860 => PressAnyKey,
            < 950 => () => Press(Key.Escape),
            < 968 => () => Play(_random.OneOf(5, 10, 70)),
            < 982 => LookAway,
            < 990 => Resize,
            < 998 => OpenLink,
            _ => () => Restart(_random.Chance(0.3) ? _random.OneOf(Links) : null),
        };
        action();
    }

    /// <summary>
    /// Returns true when it used the turn, even if only by waiting or walking towards the start.
    /// False means that the errand was dropped and its queue emptied, and the caller then acts at
    /// random.
    /// </summary>
    private bool FollowErrand()
    {
        if (_errandSteps.Count == 0)
        {
            var open = Errand.All.Where(errand => !Reached.ContainsKey(errand.Goal)).ToList();
            var near = Errand.All.Where(errand => errand.Root == Game.Route).ToList();
            // While goals are open, they get 70% of the draws, errands that start on this route
            // 21%, and the whole list 9%. Near errands count only if there are two or more.
            _errand = _random.OneOf(open.Count > 0 && _random.Chance(0.7) ? open : near.Count > 1 && _random.Chance(0.7) ? near : Errand.All);
            _errand.Steps.ToList().ForEach(_errandSteps.Enqueue);
            _errandPatience = 20;
        }

        var controls = Reachable();
        if (Pick(controls, _errandSteps.Peek()) is { } next)
        {
            _errandSteps.Dequeue();
            _errandPatience = 4;
            Click(next, sensibly: true);
        }
        else if (--_errandPatience < 0)
        {
            _errandSteps.Clear();
            return false;
        }
        else if (_errandSteps.Count < _errand!.Steps.Length || IsLoading)
        {
            // Once a step is done, the next control may still be on its way, so the monkey waits.
            // Walking home here would undo the progress; the branches below serve only errands
            // that have not begun.
            Play(3);
        }
        else if (Game.Route == AppRoutes.EnterRegion && _errand.Root != AppRoutes.MainMenu && Pick(controls, "Let's go") is { } enter)
        {
            Click(enter);
        }
        else if (Game.Route == AppRoutes.Leave && _errand.Root == AppRoutes.MainMenu && Pick(controls, "Leave") is { } leave)
        {
            Click(leave);
        }
        else if (!IsAtRoot)
        {
            // Doors between the menu and a place are looked for at a root screen only, so open
            // screens are closed first, one per turn.
            StepHome();
        }
        else if (Pick(controls, Game.Route == AppRoutes.InGame ? "Leave place" : "Enter place *") is { } door && Game.Route != _errand.Root)
        {
            Click(door);
        }
        else
        {
            _errandSteps.Clear();
            return false;
        }

        return true;
    }

    /// <summary>
    /// An exact caption takes the first match and otherwise asks the interface itself. A star picks
    /// at random among captions with that beginning: "Feed *" keeps its space, so a bare "Feed"
    /// does not fit. Null means that nothing fits now.
    /// </summary>
    private Control? Pick(List<Control> controls, string caption)
    {
        if (!caption.EndsWith('*'))
            return controls.Find(control => control.Caption == caption) ?? Game.Engine.Ui.Reachable(caption);
        var fitting = controls.FindAll(control => control.Caption.StartsWith(caption[..^1], StringComparison.Ordinal));
        return fitting.Count > 0 ? _random.OneOf(fitting) : null;
    }

    // Once, twice within a frame, or several times in consecutive frames.
    private void Click(Control control, bool sensibly = false)
    {
        // Both are read before the first press, since the click may change or remove the control,
        // and the caption still decides below what follows.
        var (caption, centre) = (control.Caption, control.LocalToScreen(control.Size / 2));
        var (inOneFrame, frames) = (_random.Chance(0.15), _random.Chance(0.15) ? _random.Next(2, 4) : 1);

        // Each of these costs a new start, and they would otherwise take most of the time.
        if (!sensibly && caption is "Exit" or "Yes, sign out" or "Yes, delete it" && _random.Chance(0.7))
            return;

        Note($"{caption}{(inOneFrame ? " twice" : "")}{(frames > 1 ? $" x{frames}" : "")}");
        if (inOneFrame)
        {
            Game.Point(InputKind.PointerDown, centre);
            Game.Point(InputKind.PointerUp, centre);
        }

        for (var i = 0; i < frames; i++)
            Game.ClickAt(centre);

        if (control is TextField)
            Fill(caption, sensibly || _random.Chance(0.3));
        else if (caption is "Pay" or "Payment page")
            UsePaymentPage(sensibly || _random.Chance(0.5));
    }

    private void Fill(string field, bool sensibly)
    {
        if (!sensibly)
        {
            Type(_random.OneOf(Texts));
        }
        else
        {
            // Clears what earlier turns left in the field; random text, by contrast, is typed
            // without clearing.
            Game.Press(Key.A, KeyModifiers.Control);
            Game.Press(Key.Backspace);
            // The assignment runs before the typing, so LogWatch already knows the code when the
            // game could log it. Without an account or authenticator the field gets "Fern" like
            // any other.
            Type(field == "One-time code" && Account is { } account && Game.Server.Inspect(account).Authenticator is not null
                ? _log.Code = Game.Server.CurrentTotp(account)
                : field == "Enter an amount" ? "12.5" : "Fern");
        }

        // Four draws in six press nothing, one presses Enter once and one twice, which tries a
        // double submit.
        for (var presses = _random.OneOf(0, 0, 0, 0, 1, 2); presses > 0; presses--)
            Press(Key.Enter);
    }

    private void UsePaymentPage(bool pay)
    {
        // Goes on only with a live page that has been sent to an address; the last address is the
        // one paid.
        if (Game.Platform.WebViews.LastOrDefault() is not { IsDisposed: false, Addresses: [.., var address] } page)
            return;

        Game.Do(_random.OneOf<Action>(
            () => page.FinishLoading(SKColors.White), () => page.Post(_random.OneOf(Texts)), () => page.Fail("net::ERR_FAILED"), page.FailToStart));
        // Money is sent only to the sandbox's own origin. In calm an open socket is needed too,
        // because CheckTopBar then holds the game to the backend's balances.
        if (pay && address.Url.StartsWith(Game.Server.Origin, StringComparison.Ordinal) && (!IsCalm || Game.Server.Sockets.OpenCount > 0))
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address.Url);
            Payer.Send(request).Dispose();
        }
    }

    /// <summary>
    /// Reaches 20 pixels past the edges: at a width of 1280, x runs from -20 to 1299.
    /// </summary>
    private Vector2 Anywhere() => new(_random.Next(-20, Game.Engine.Screen.Width + 20), _random.Next(-20, Game.Engine.Screen.Height + 20));

    private void ClickAnywhere()
    {
        var position = Anywhere();
        Note($"click {position}");
        Game.ClickAt(position);
    }

    private void Drag()
    {
        Note("drag");
        var position = Anywhere();
        Game.Point(InputKind.PointerDown, position);
        for (var i = 0; i < 3; i++)
        {
            // Each move covers 30% of the way to a new random point, and the assignment keeps the
            // position for the next move and the release.
            Game.Point(InputKind.PointerMove, position = Vector2.Lerp(position, Anywhere(), 0.3f));
            Game.Step();
        }

        Game.Point(InputKind.PointerUp, position);
        Game.Step();
    }

    // Up to three fingers at once. Each taps, or stays down while other things happen.
    private void Touch(List<Control> controls)
    {
        for (var finger = _random.Next(1, 4); finger > 0; finger--)
        {
            var control = controls.Count > 0 && _random.Chance(0.8) ? _random.OneOf(controls) : null;
            var position = control?.LocalToScreen(control.Size / 2) ?? Anywhere();
            Note($"finger {finger} {control?.Caption}");
            // Add returns false for a finger still down from an earlier turn, which then moves
            // instead of pressing again. Three times in ten it stays down afterwards.
            Game.Point(_fingers.Add(finger) ? InputKind.PointerDown : InputKind.PointerMove, position, finger);
            if (_random.Chance(0.7) && _fingers.Remove(finger))
                Game.Point(_random.Chance(0.9) ? InputKind.PointerUp : InputKind.PointerCancel, position, finger);
        }

        Game.Step();
    }

    private void Type(string text)
    {
        Note($"type {text[..Math.Min(text.Length, 8)]}");
        Game.Platform.Text = _random.OneOf(Texts);
        Game.Type(text);
    }

    private void Press(Key key)
    {
        Note($"{key}");
        Game.Press(key);
    }

    private void PressAnyKey()
    {
        var key = _random.Chance(0.5) ? _random.OneOf(Keys) : _random.OneOf(Key.Enter, Key.Tab, Key.E, Key.V, Key.W, Key.Space, Key.Backspace);
        var modifiers = _random.Chance(0.7) ? KeyModifiers.None : (KeyModifiers)_random.Next(8);
        Note($"{modifiers}+{key}");
        Game.Engine.Input.Push(new InputEvent(InputKind.KeyDown) { Key = key, Modifiers = modifiers });
        // With 0 no frame runs between press and release, so both fall into the next one; 6 holds
        // the key.
        Game.Step(_random.OneOf(0, 1, 6));
        Game.Engine.Input.Push(new InputEvent(InputKind.KeyUp) { Key = key, Modifiers = modifiers });
        Game.Step();
    }

    // As the window does it: no frame runs during a pause, while the wall clock goes on.
    private void LookAway()
    {
        // On 0, two draws in five, both pause reports say false and only the focus is lost.
        var (app, away) = (Game.Engine.Platform.Lifecycle, _random.OneOf(0, 0, 2, 45, 4000));
        Note($"away {away}");
        LetGo();
        Game.Do(() => app.ReportFocus(false));
        Game.Step();
        Game.Do(() => app.ReportPause(away > 0));
        Game.Platform.WallClock.Advance(TimeSpan.FromSeconds(away));
        Game.Do(() => app.ReportPause(false));
        Game.Do(() => app.ReportFocus(true));
    }

    /// <summary>
    /// The set and the engine's input are emptied together; otherwise the next Touch would move a
    /// finger that the engine no longer holds.
    /// </summary>
    private void LetGo()
    {
        _fingers.Clear();
        Game.Do(Game.Engine.Input.ReleaseAll);
    }

    private void Resize()
    {
        var size = _random.OneOf(Sizes);
        Note($"resize {size}");
        Game.Resize(size.Width, size.Height);
    }

    private void OpenLink()
    {
        // The action count as fragment makes the same link differ from one turn to the next.
        var link = $"{_random.OneOf(Links)}#{Actions}";
        Note(link);
        Game.Do(() => Game.Engine.Platform.Lifecycle.ReportLink(link));
    }
}
