using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Animation;

/// <summary>
/// Poses joints from layers of states, which its parameters steer. Later layers add to earlier ones.
/// Parameters start at 0 or false, and using one that was not declared throws.
/// </summary>
public sealed class Animator : Component, ILateUpdatable
{
    private readonly Dictionary<ParameterId, float> _values;
    private readonly AnimatorLayer[] _layers;
    private readonly Pose _pose;

    /// <param name="joints">At rest. Clips name a joint by its index here.</param>
    public Animator(IEnumerable<WorldObject> joints, ParameterId[] parameters, params AnimatorLayer[] layers)
    {
        _values = parameters.ToDictionary(id => id, _ => 0f);
        _layers = layers;
        _pose = new Pose(this, joints);
    }

    public event Action<AnimationEvent>? EventRaised;

    /// <summary>The state that the first layer is in or is fading into.</summary>
    public AnimatorState CurrentState => _layers[0].Current;

    public float GetFloat(ParameterId id) => _values[Declared(id)];

    public bool GetBool(ParameterId id) => GetFloat(id) != 0;

    public void SetFloat(ParameterId id, float value) => _values[Declared(id)] = value;

    public void SetBool(ParameterId id, bool value) => SetFloat(id, value ? 1 : 0);

    /// <summary>A trigger stays set until a transition takes it.</summary>
    public void SetTrigger(ParameterId id) => SetBool(id, true);

    /// <summary>Cuts to a point (0 to 1) of a state, in the first layer that has it.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (!Array.Exists(_layers, layer => layer.TryPlay(state, normalizedTime)))
            throw new KeyNotFoundException($"The animator has no state \"{state}\".");
    }

    // Late, so that parameters set during a frame show in that frame.
    public void LateUpdate(float deltaTime)
    {
        foreach (var layer in _layers)
            layer.Advance(this, deltaTime);
        ShowPose();
    }

    internal void Raise(AnimationEvent moment) => EventRaised?.Invoke(moment);

    protected override void OnStart() => ShowPose();

    private void ShowPose()
    {
        foreach (var layer in _layers)
            layer.Sample(_pose);
        _pose.Apply();
    }

    private ParameterId Declared(ParameterId id) =>
        _values.ContainsKey(id) ? id : throw new KeyNotFoundException($"The animator has no parameter \"{id.Name}\".");
}
