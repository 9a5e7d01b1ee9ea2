namespace Quorvane.Engine.Animation;

/// <summary>The name of an animator's parameter, hashed once. Keep it in a static field where it is used every frame.</summary>
public readonly record struct ParameterId(string Name)
{
    private readonly int _hash = Name.GetHashCode(StringComparison.Ordinal);

    public string Name { get; } = Name;

    public static implicit operator ParameterId(string name) => new(name);

    public override int GetHashCode() => _hash;
}
