/*
 * Gives each tube view its model and the animals of the current place, and tells the tubes how
 * long the app was paused. Construct must run before Setup, because it supplies the repository; it
 * also subscribes to the lifecycle events that OnDestroyed lets go. A pause stores the time in the
 * preferences, and the next resume or focus hands the elapsed seconds to the tubes.
 */
using System.Globalization;
using System.Numerics;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain.Gameplay;

namespace Quorvane.Game.Features.LabTube;

/// <summary>Binds the tubes to the entered place, and makes up for the time in which the game stood minimised.</summary>
public sealed class GameManager : Component
{
    private const string PausedAtKey = "DateMinimaze";
    private const int FewestCoins = 5;
    private static readonly TimeSpan ShortestCorrection = TimeSpan.FromMinutes(1);

    private IGameRepository _gameRepository = null!;
    private IPreferences _preferences = null!;
    private TimeProvider _wallClock = null!;
    private AppLifecycle? _app;
    /// <summary>
    /// Set by a pause and cleared by the first catch-up that can read the stored time, so a resume
    /// followed by a focus counts one absence once.
    /// </summary>
    private bool _minimazeApp;

    public required Camera UiCamera { get; init; }

    public required IReadOnlyList<LabTubeView> TubesView { get; init; }

    public required CollectCoinsAnim CollectCoinsAnim { get; init; }

    [Inject]
    public void Construct(IGameRepository userRepository, AppLifecycle app, IPreferences preferences, TimeProvider wallClock)
    {
        (_gameRepository, _app, _preferences, _wallClock) = (userRepository, app, preferences, wallClock);
        app.OnPauseChanged += OnPauseChanged;
        app.OnFocusChanged += OnFocusChanged;
    }

    /// <param name="tubes">The tube models, in the order of <see cref="TubesView"/>.</param>
    /// <param name="animals">The animal models, in the order of their envs.</param>
    public void Setup(Camera mainCam, IReadOnlyList<WorldObject> tubes, IReadOnlyList<Template> animals)
    {
        if (!mainCam.Stack.Contains(UiCamera))
            mainCam.Stack.Add(UiCamera);

        // Zip would silently stop at the shorter list, so a mismatch ends the setup before any
        // tube gets a model or an animal.
        if (tubes.Count != TubesView.Count)
        {
            LoggerService.Error("Cannot initialize tube view model because not referenced correctly");
            return;
        }

        foreach (var (view, model) in TubesView.Zip(tubes))
        {
            (view.Owner.Position, view.Owner.Rotation) = (model.Position, model.Rotation);
            view.SetModels(model, animals);
        }

        foreach (var animal in _gameRepository.CurrentUserPlace?.Animals?.OfType<Animal>() ?? [])
            Bind(animal);
    }

    public LabTubeView? GetCourtView(int envPos) => TubesView.FirstOrDefault(tube => tube.EnvPos == envPos);

    /// <summary>
    /// The upper bound is exclusive: a maximum of 30 gives 5 to 14 coins. A maximum below 10 would
    /// put that bound under FewestCoins, and Next would throw.
    /// </summary>
    public void PlayCollectCoinAnim(Vector3 worldPoint) =>
        CollectCoinsAnim.PlayAnim(Random.Shared.Next(FewestCoins, CollectCoinsAnim.MaxCoinsCount / 2), worldPoint);

    protected override void OnDestroyed()
    {
        _app?.OnPauseChanged -= OnPauseChanged;
        _app?.OnFocusChanged -= OnFocusChanged;
    }

    private void Bind(Animal animal)
    {
        // An animal whose data is rejected costs only its own tube, and the loop in Setup goes on.
        // One whose position matches no tube is passed over without a log entry.
        try
        {
            GetCourtView(animal.EnvPosition)?.SetData(animal);
        }
        catch (InvalidDataException exception)
        {
            LoggerService.Error($"Skipped animal {animal.Id}: {exception.Message}");
        }
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            _minimazeApp = true;
            _preferences.SetString(PausedAtKey, _wallClock.GetLocalNow().ToString(CultureInfo.CurrentCulture));
        }
        else
        {
            // A window can come back without the focus. Waiting for that would count the time until then twice.
            CatchUp();
        }
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused)
            CatchUp();
    }

    private void CatchUp()
    {
        // The flag is needed besides the key: a time left in the preferences by an earlier run is
        // ignored until this run has been paused itself.
        if (!_minimazeApp || !DateTimeOffset.TryParse(_preferences.GetString(PausedAtKey), CultureInfo.CurrentCulture, out var pausedAt))
            return;

        _minimazeApp = false;
        _preferences.DeleteKey(PausedAtKey);
        // The stored text carries its UTC offset, so local and UTC times subtract correctly:
        // paused at 14:00 +02:00 and back at 12:05 UTC gives 300 seconds.
        var away = _wallClock.GetUtcNow() - pausedAt;
        // This also drops a negative span, which arises when the clock was set back meanwhile.
        if (away < ShortestCorrection)
            return;

        foreach (var tube in TubesView)
            tube.SetCurrentTimeMinimaze((float)away.TotalSeconds);
        LoggerService.LogDebug(away.TotalSeconds.ToString(CultureInfo.InvariantCulture));
    }
}
