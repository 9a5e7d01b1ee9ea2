using Quorvane.Engine.Scenes;

namespace Quorvane.Engine.Assets;

/// <summary>A recipe for an object tree; every instance is built anew.</summary>
public sealed class Template(Func<SceneObject> build)
{
    public SceneObject Instantiate(SceneObject parent) => parent.Add(build());
}
