namespace Quorvane.Engine.Scopes;

/// <summary>Marks the public method through which a component, which no container builds, receives its services.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
