using System.Numerics;
using Quorvane.Art.Theme;
using Quorvane.Engine.Animation;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Engine.UI;
using Quorvane.Framework.Audio;
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain.Gameplay;
using Quorvane.Game.Shell.Common;

namespace Quorvane.Game.Features.LabTube;

/// <summary>One tube: shows its animal's state, counts its work down, and passes the taps on its buttons to the controller.</summary>
public sealed class LabTubeView : Component<WorldObject>, IUpdatable
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private static readonly Vector3 PunchStrength = new(-0.15f, 0.1f, -0.15f);

    private LabTubeController _labTubeController = null!;
    private GameManager _gameManager = null!;
    private IAudioService _audioService = null!;
    private WorldObject? _tubeObj;
    private IReadOnlyList<Template> _animalModels = [];
    private Animator? _animalAnim;
    private AnimalEffect? _animalEffect;
    private AnimalState _stateNow;
    private float _currentTime;
    private double _sinceTick;
    private Tween? _currentTween;

    /// <summary>The number by which the backend names this tube.</summary>
    public required int EnvPos { get; init; }

    /// <summary>Holds the buttons and the countdown, and floats over the tube.</summary>
    public required Widget Marker { get; init; }

    public required Button Buy { get; init; }

    public required Button Claim { get; init; }

    public required Button Feed { get; init; }

    public required Button Heal { get; init; }

    public required Widget TimerPlayObj { get; init; }

    public required Label TimeCountdown { get; init; }

    public required GameObjectActive BoughtEffect { get; init; }

    public required GameObjectActive CollectEnergyEffect { get; init; }

    public required GameObjectActive FeedingEffect { get; init; }

    public required GameObjectActive HealingEffect { get; init; }

    public required WorldObject AnimalPoint { get; init; }

    /// <summary>Where the coins of a collect start.</summary>
    public required WorldObject WorldPoint { get; init; }

    /// <summary>Null while the tube is empty.</summary>
    public Animal? FieldData { get; private set; }

    /// <summary>The animal that the tube shows, once it has one.</summary>
    public Species Species { get; private set; }

    /// <summary>What the animal is doing as the tube shows it; null while the tube is empty.</summary>
    public AnimalState? State => FieldData is null ? null : _stateNow;

    /// <summary>The one button on offer; null while the animal works.</summary>
    public Button? ShownButton => Buy.Active ? Buy : Claim.Active ? Claim : Feed.Active ? Feed : Heal.Active ? Heal : null;

    /// <summary>A request for this tube is on its way, and its buttons are switched off.</summary>
    public bool IsWaiting
    {
        get;
        set => Buy.Enabled = Claim.Enabled = Feed.Enabled = Heal.Enabled = !(field = value);
    }

    /// <summary>The largest whole unit only, rounded down: "1d", "23h", "5m", "0s".</summary>
    public static string GetRemainingTime(double x) => (long)Math.Max(0, x) switch
    {
        >= Day and var seconds => $"{seconds / Day}d",
        >= Hour and var seconds => $"{seconds / Hour}h",
        >= Minute and var seconds => $"{seconds / Minute}m",
        var seconds => $"{seconds}s",
    };

    [Inject]
    public void Construct(LabTubeController courtManager, GameManager gameManager, IAudioService audioService) =>
        (_labTubeController, _gameManager, _audioService) = (courtManager, gameManager, audioService);

    /// <param name="animalModels">Indexed by an animal's env less one.</param>
    public void SetModels(WorldObject tubeObj, IReadOnlyList<Template> animalModels) => (_tubeObj, _animalModels) = (tubeObj, animalModels);

    public void LockTube()
    {
        Buy.Active = true;
        Claim.Active = Feed.Active = Heal.Active = false;
    }

    /// <exception cref="InvalidDataException">The tube is empty and there is no model for the animal. Nothing has changed.</exception>
    public void SetData(Animal data)
    {
        _animalAnim ??= SetupModels(data.Env);
        FieldData = data;
        _currentTime = data.CurrentTime;
        Show(data.Condition switch
        {
            "active" => AnimalState.Progress,
            "hungry" => AnimalState.Hungry,
            "sick" => AnimalState.Sick,
            "finish" => AnimalState.Completed,
            _ => _stateNow,
        });
        Buy.Active = false;
    }

    public void UnlockAnimal(Animal data)
    {
        SetData(data);
        Celebrate(BoughtEffect, SoundIds.Bought);
    }

    public void SetCurrentTimeMinimaze(float seconds) => _currentTime -= seconds;

    /// <summary>Acts as a tap on the tube's button would, also when that is out of sight.</summary>
    public void PressShownButton() => ShownButton?.Click();

    public void OnClickBuyAnimal() => Tapped().OnClickBuyAnimal(this).Forget();

    public void OnClickCollectEnergy() => Tapped().OnCollectEnergy(this).Forget();

    public void OnClickFeedAnimal() => Tapped().OnInteractFeeding(this);

    public void OnClickHealAnimal() => Tapped().OnInteractHealing(this);

    public void OnCallbackCollect()
    {
        _gameManager.PlayCollectCoinAnim(WorldPoint.Position);
        _animalAnim?.SetBool("IsWork", false);
        Celebrate(CollectEnergyEffect, SoundIds.Collecting);
        LoggerService.LogDebug("Collect animal success");
    }

    public void OnCallbackFeed()
    {
        Recover("IsEat");
        Celebrate(FeedingEffect, SoundIds.Feeding);
        LoggerService.LogDebug("Feed animal success");
    }

    public void OnCallbackHeal()
    {
        Recover("IsHeal");
        Celebrate(HealingEffect, SoundIds.Healing);
        LoggerService.LogDebug("Heal animal success");
    }

    // Carrying the remainder over keeps a long countdown true at any frame rate.
    public void Update(float deltaTime)
    {
        if (FieldData is null || _stateNow != AnimalState.Progress || (_sinceTick += deltaTime) < 1)
            return;

        _sinceTick--;
        if (_currentTime > 0)
        {
            TimerPlayObj.Active = true;
            TimeCountdown.Text = GetRemainingTime(--_currentTime);
        }
        else
        {
            Show(AnimalState.Completed);
        }
    }

    protected override void OnCreated() => LockTube();

    private LabTubeController Tapped()
    {
        _audioService.PlayOneShot(SoundIds.ButtonGeneral);
        return _labTubeController;
    }

    private Animator SetupModels(int env)
    {
        if (env < 1 || env > _animalModels.Count)
            throw new InvalidDataException($"Tube {EnvPos} has no model for an animal of env {env}.");

        _tubeObj!.GetComponentsInChildren<Animator>().First().SetBool("IsUnlock", true);
        var model = _animalModels[env - 1].Instantiate(AnimalPoint);
        Species = (Species)env;
        _animalEffect = model.GetComponent<AnimalEffect>();
        return model.GetComponent<Animator>()!;
    }

    private void Show(AnimalState state)
    {
        _stateNow = state;
        _sinceTick = 0;
        Claim.Active = state == AnimalState.Completed;
        Feed.Active = state == AnimalState.Hungry;
        Heal.Active = state == AnimalState.Sick;
        _animalEffect?.WorkEffect.Active = state == AnimalState.Progress;
        _animalEffect?.EnergyFullEffect.Active = state == AnimalState.Completed;

        // Both needs set "IsSick"; which of these is shown tells the animal which of them to show.
        _animalEffect?.HungryEffect.Active = state == AnimalState.Hungry;
        _animalEffect?.SickEffect.Active = state == AnimalState.Sick;

        _animalAnim!.Play("Idle");
        if (state is AnimalState.Hungry or AnimalState.Sick)
            _animalAnim.SetBool("IsSick", true);
        else
            _animalAnim.SetBool("IsWork", state == AnimalState.Progress);

        if (state == AnimalState.Completed)
            TimerPlayObj.Active = false;
    }

    private void Recover(string trigger)
    {
        if (_animalAnim is null || _tubeObj is not { } tube)
            return;

        _currentTween?.Complete();
        _currentTween = tube.PunchScale(PunchStrength, duration: 0.2f, vibrato: 10, elasticity: 0.5f).Then(() => tube.LocalScale = Vector3.One);
        _animalAnim.SetBool("IsSick", false);
        _animalAnim.SetTrigger(trigger);
    }

    private void Celebrate(GameObjectActive effect, string sound)
    {
        effect.SetActive(0);
        _audioService.PlayAtPosition(sound, Owner.Position);
    }
}
