/*
 * Runs scene objects, scopes, waits and assets through an engine whose frames the test steps
 * itself, and compares what happened with what was due. Probe, Service and the test share the
 * _steps list, to which each callback adds a word, so one comparison checks both which steps ran
 * and their order. Step runs frames, while Do and Await pass a delegate through the harness.
 * Errors inside a frame reach the log rather than the test, which is why failures are read from
 * there.
 */
using Quorvane.Engine.Animation;
using Quorvane.Engine.Assets;
using Quorvane.Engine.Platform;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.Timing;
using Quorvane.Testing;

namespace Quorvane.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    private readonly EngineHarness _game = new();
    private readonly List<string> _steps = [];

    private SceneObject Root => _game.Engine.Stage.Root;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_component_lives_through_its_steps_in_order_and_its_scope_ends_after_it()
    {
        var probe = new Probe(_steps);
        // Service takes a List<string> in its constructor, so the list has to be registered before
        // the scope below builds Service.
        Root.Add(new TestScope(builder => builder.Instance(_steps)));
        var tree = Root.Add(new SceneObject
        {
            new SceneObject { probe },
            new TestScope(builder =>
            {
                builder.ServiceWithInterfaces<Service>();
                builder.Inject(probe);
            }),
        });

        _game.Step();
        // Destroying the parent takes both the probe and the scope with it. The last three steps
        // show the probe ending before the service it was given is disposed.
        tree.Destroy();
        _game.Step();

        Assert.Equal(
            ["created", "injected", "enabled", "service started", "started", "service ticked", "updated", "late", "disabled", "destroyed", "service disposed"],
            _steps);
    }

    [Fact]
    public void An_inject_method_that_would_never_be_called_fails_the_scope_by_its_name()
    {
        Root.Add(new TestScope(builder => builder.Inject(new HiddenInjection())));

        // The scope's failure is not thrown out of Root.Add but logged as one unhandled line,
        // which must name the type and the method.
        var failure = Assert.Single(_game.Log.Lines, line => line.StartsWith(EngineLog.UnhandledTag, StringComparison.Ordinal));
        Assert.Contains($"InvalidOperationException: {typeof(HiddenInjection).FullName}.Construct is marked [Inject]", failure, StringComparison.Ordinal);
        _game.Log.Clear();
    }

    [Fact]
    public void An_inactive_object_is_created_but_starts_only_once_it_is_shown()
    {
        var hidden = Root.Add(new SceneObject { Active = false });
        hidden.Add(new Probe(_steps));
        _game.Step();
        // Creation does not wait for the object to be shown; enabling, starting and updating do.
        Assert.Equal(["created"], _steps);

        hidden.Active = true;
        _game.Step();
        // Hiding and showing the object again must not start the probe a second time, so the list
        // holds "started" exactly once.
        hidden.Active = false;
        hidden.Active = true;
        _game.Step();
        Assert.Single(_steps, "started");
    }

    [Fact]
    public void A_failing_step_or_task_is_logged_and_the_frame_goes_on()
    {
        // Failing stands before Probe, so "updated" from the probe proves that the exception did
        // not end the frame.
        Root.Add(new SceneObject { new Failing(), new Probe(_steps) });
        _game.Do(() => Task.FromException(new IOException("lost")).Forget());
        _game.Do(() => Task.FromCanceled(new CancellationToken(true)).Forget());
        _game.Step();

        Assert.Contains("updated", _steps);
        // Two errors come from three failures: the throwing update and the faulted task are
        // logged, the cancelled task is not.
        Assert.Equal(2, _game.Log.On(LogChannel.Error).Count());
        _game.Log.Clear();
    }

    [Fact]
    public void Waits_count_game_time_exactly_and_end_with_their_object()
    {
        var owner = Root.Add(new SceneObject());
        var second = _game.Engine.Clock.Delay(1);
        var orphan = _game.Engine.Clock.Delay(1, owner.Lifetime);
        var progress = 0f;
        Tween.Start(owner, 1, Ease.Linear, t => progress = t);

        // A step is 1/60 second: 30 + 29 steps leave the one-second delay a frame short, and the
        // 60th ends it. The owner dies after step 30, so its delay is cancelled and its linear
        // tween stops at 0.5.
        _game.Step(30);
        owner.Destroy();
        _game.Step(29);
        Assert.False(second.IsCompleted);
        _game.Step();

        Assert.True(second.IsCompletedSuccessfully);
        Assert.True(orphan.IsCanceled);
        Assert.Equal(0.5f, progress, 0.001f);
    }

    [Fact]
    public void An_await_on_another_thread_resumes_in_the_frame_loop()
    {
        var resumedIn = _game.Await(async () =>
        {
            // The task ends on a pool thread, yet the code after this await must come back through
            // the engine's synchronization context, so both the context and the thread id are
            // returned for comparison.
            await Task.Run(() => Thread.Yield());
            return (SynchronizationContext.Current, Environment.CurrentManagedThreadId);
        });

        Assert.Equal((_game.Engine.MainThread, Environment.CurrentManagedThreadId), resumedIn);
    }

    [Fact]
    public void An_asset_is_made_once_and_made_again_after_its_last_release()
    {
        var assets = _game.Engine.Assets;
        assets.Register("thing", () => new object());
        AssetHandle<object> Load(string key) => _game.Do(() => assets.Load<object>(new AssetReference(key)));

        AssetHandle<object> first = Load("thing"), second = Load("thing"), missing = Load("other");
        var thing = _game.Await(() => first.Loaded);
        Assert.Same(thing, _game.Await(() => second.Loaded));
        // The two handles to "thing" share one object; once both are released, the next load runs
        // the factory again and gives a new one.
        first.Release();
        second.Release();

        Assert.NotSame(thing, _game.Await(() => Load("thing").Loaded));
        // An unknown key does not make the awaited load throw: it gives null and leaves the
        // exception in the handle's Error.
        Assert.Null(_game.Await(() => missing.Loaded));
        Assert.IsType<KeyNotFoundException>(missing.Error);
    }

    private sealed class Service(List<string> steps) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => steps.Add("service started");

        public void Tick() => steps.Add("service ticked");

        public void Dispose() => steps.Add("service disposed");
    }

    private sealed class Failing : Component, IUpdatable
    {
        public void Update(float deltaTime) => throw new InvalidOperationException("broken");
    }

    private sealed class HiddenInjection : Component
    {
        public bool Injected { get; private set; }

        /// <summary>
        /// Being internal, this method is one that a scope does not call, and the test expects an
        /// error instead of a silent skip.
        /// </summary>
        [Inject]
        internal void Construct(Stage _) => Injected = true;
    }

    /// <summary>
    /// Writes one word for each callback. Construct needs a Service, so it runs only when a scope
    /// injects the probe; in the tests that add a probe without a scope, "injected" is missing from
    /// the list.
    /// </summary>
    private sealed class Probe(List<string> steps) : Component, IUpdatable, ILateUpdatable
    {
        [Inject]
        public void Construct(Service _) => steps.Add("injected");

        public void Update(float deltaTime) => steps.Add("updated");

        public void LateUpdate(float deltaTime) => steps.Add("late");

        protected override void OnCreated() => steps.Add("created");

        protected override void OnEnabled() => steps.Add("enabled");

        protected override void OnStart() => steps.Add("started");

        protected override void OnDisabled() => steps.Add("disabled");

        protected override void OnDestroyed() => steps.Add("destroyed");
    }
}
