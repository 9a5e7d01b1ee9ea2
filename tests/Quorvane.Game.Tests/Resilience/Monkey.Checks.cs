using System.Diagnostics;
using Quorvane.Api.Users;
using Quorvane.Engine.Input;
using Quorvane.Engine.UI;
using Quorvane.Framework.Navigation;
using Quorvane.Game.Domain;
using Quorvane.Game.Features.LabTube;
using Quorvane.Game.Shell.Common;
using Quorvane.Testing;

namespace Quorvane.Game.Tests.Resilience;

internal sealed partial class Monkey
{
    private const double LongestBlank = 3;

    // A check gives up only when both have run out, so neither a slow machine nor a fast one fails it.
    private const int PatienceSteps = 300;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // What a player presses where the back key is not meant to help.
    private static readonly string[] WaysOn = ["Reload", "Veteran", "Sign in with Google", "Maybe later", "Skip", "Reload places"];

    private double? _blankSince;

    private bool IsLoading => Game.Route is null || Game.Resolve<INavigationService>().IsOpening || Game.Engine.Ui.FrontMost is { Name: "Loading screen" };

    private bool IsAtRoot => !IsLoading && Game.CanClick("Settings") && Game.Route switch
    {
        AppRoutes.MainMenu => Reachable().Exists(control => control.Caption.Contains(" place ", StringComparison.Ordinal)),
        AppRoutes.InGame => Game.CanClick("Leave place"),
        _ => false,
    };

    private void CheckScreen()
    {
        var now = Game.Engine.Clock.Time;
        _blankSince = ShowsSomething() ? null : Math.Min(_blankSince ?? now, now);

        // The interface hides while a photo is written, which takes real time.
        if (now - _blankSince > LongestBlank)
            Insist("The screen stays empty.", ShowsSomething);

        bool ShowsSomething() => Game.Engine.Ui.ShownWidgets().Any(widget => widget is Label or Image or Icon);
    }

    private void CheckTopBar() => Insist("The top bar does not show the backend's balances.", () =>
    {
        if (Account is not { } account || !Game.Engine.Ui.ShownWidgets().Any(widget => widget.Name == "Shop balance"))
            return true;
        var player = Game.Server.Inspect(account);
        return Game.Balances == (FormatBalance.Format((double)player.ShopBalance), FormatBalance.Format((double)player.GameBalance));
    });

    // Once the storm is over, the back key and the visible buttons must lead to a root screen that works.
    private void CheckRecovery()
    {
        Note("recovery");
        _storm.Strength = 0;
        Game.Server.Sockets.Refuse = false;
        _errandSteps.Clear();
        LetGo();
        Game.Resize(1280, 720);
        Game.Platform.WallClock.Advance(TimeSpan.FromSeconds(30));

        FromRoot("There is no way back to a root screen.", () => true);
        FromRoot("The balances never arrive.", () => Game.Resolve<IUserRepository>().CurrentUser is not null);
        FromRoot("The tubes do not answer.", () => Game.Route != AppRoutes.InGame || TubesAnswer());
        FromRoot("The top bar does not answer.", () => Opens(() => Game.Click("Settings"), () => Game.Route == AppRoutes.Settings));
        FromRoot("The back key does not answer.", () => Opens(() => Game.Press(Key.Escape), () => Game.Route is AppRoutes.Exit or AppRoutes.Leave));
    }

    // The character may be looking away, so the button is pressed as the interact key does it.
    private bool TubesAnswer()
    {
        var tubes = Game.Engine.Stage.Live<LabTubeView>();
        if (tubes.Any(tube => tube.IsWaiting) || tubes.Where(tube => tube.ShownButton is not null).ToList() is not { Count: > 0 } ready)
            return !tubes.Any(tube => tube.IsWaiting);

        var chosen = _random.OneOf(ready);
        Game.Do(chosen.PressShownButton);
        return chosen.IsWaiting || Opens(() => { }, () => Game.Route is AppRoutes.FeedAnimal or AppRoutes.HealAnimal);
    }

    private bool Opens(Action press, Func<bool> opened)
    {
        press();
        for (var frame = 0; frame < 10 && !opened(); frame++)
            Play(1);
        return opened();
    }

    private void FromRoot(string complaint, Func<bool> works) => Insist(complaint, () =>
    {
        if (IsAtRoot)
            return works();
        StepHome();
        return false;
    });

    private void Insist(string complaint, Func<bool> holds)
    {
        var waited = Stopwatch.StartNew();
        for (var step = 0; !holds(); step++)
        {
            if (step > PatienceSteps && waited.Elapsed > Patience)
                throw new InvalidOperationException(complaint);
            Play(4);
            if (step > PatienceSteps)
                Thread.Sleep(20);
        }
    }

    private void StepHome()
    {
        var controls = Reachable();
        if (Pick(controls, "Your name") is { } name)
        {
            // The prompt's button stays off until its field holds a name.
            Click(name, sensibly: true);
            if (Pick(Reachable(), "That's me!") is { } save)
                Click(save);
        }
        else if (WaysOn.Select(caption => Pick(controls, caption)).FirstOrDefault(control => control is not null) is { } way)
        {
            Click(way);
        }
        else if (!IsLoading)
        {
            Press(Key.Escape);
        }
    }
}
