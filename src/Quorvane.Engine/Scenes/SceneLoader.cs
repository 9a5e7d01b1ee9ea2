namespace Quorvane.Engine.Scenes;

/// <summary>Holds the one loaded scene and replaces it by name.</summary>
public sealed class SceneLoader(Stage stage)
{
    private const float BuiltProgress = 0.9f;

    private readonly Dictionary<string, Func<SceneObject>> _builders = [];
    private Load? _load;

    public SceneObject? ActiveScene { get; private set; }

    public string? ActiveSceneName => ActiveScene?.Name;

    public bool IsLoading => _load is not null;

    /// <summary>Names a scene. <paramref name="build"/> runs off the main thread, so it may only put a detached tree together.</summary>
    public void Register(string name, Func<SceneObject> build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene within this call, for the first one of a run.</summary>
    public void LoadNow(string name) => Activate(name, Builder(name)());

    /// <summary>
    /// Replaces the loaded scene. A request for the scene that is on its way joins that load; one for another scene overtakes it.
    /// The token ends the wait, not the load.
    /// </summary>
    public async Task LoadAsync(string name, Action<float> progress, CancellationToken token)
    {
        if (_load?.Name != name)
        {
            var build = Builder(name);
            _load = new Load(name);
            _load.Done = Run(_load, build);
        }

        var load = _load;
        while (!load.Done.IsCompleted)
        {
            progress(load.Progress);
            await stage.Clock.NextFrame(token);
        }

        await load.Done;
        progress(1);
    }

    private async Task Run(Load load, Func<SceneObject> build)
    {
        try
        {
            var building = Task.Run(build);

            // The builder cannot say how far it is, so the bar creeps towards its end.
            do
            {
                await stage.Clock.NextFrame();
                load.Progress = float.Lerp(load.Progress, BuiltProgress - 0.1f, Math.Min(1, stage.Clock.DeltaTime * 2));
            }
            while (!building.IsCompleted);

            var scene = await building;
            load.Progress = BuiltProgress;
            if (_load != load)
                throw new OperationCanceledException($"The load of {load.Name} was overtaken.");
            Activate(load.Name, scene);
        }
        finally
        {
            if (_load == load)
                _load = null;
        }
    }

    private Func<SceneObject> Builder(string name) =>
        _builders.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene \"{name}\". Register it first.");

    private void Activate(string name, SceneObject scene)
    {
        ActiveScene?.Destroy();
        scene.Name = name;
        ActiveScene = scene;
        stage.Root.Add(scene);
    }

    private sealed class Load(string name)
    {
        public string Name => name;

        public float Progress { get; set; }

        public Task Done { get; set; } = Task.CompletedTask;
    }
}
