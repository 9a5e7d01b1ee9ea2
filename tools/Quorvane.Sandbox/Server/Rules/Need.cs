namespace Quorvane.Sandbox.Server.Rules;

/// <summary>What an animal waits for before it works again.</summary>
public enum Need
{
    None,
    Food,
    Medicine,
}
