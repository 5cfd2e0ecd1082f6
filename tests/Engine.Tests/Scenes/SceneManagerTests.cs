/*
 * Drives scene loading through a test host: scene builders are registered by name, LoadAsync hands
 * back an operation, and host.Step runs the frames in which that operation can finish. The tests
 * cover the swap of the active scene, an activation that is held back, and a name that was not
 * registered. A load must be requested before the step that is expected to complete it.
 */
using Engine.Objects;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    private sealed class Marker : Component
    {
        public bool Destroyed { get; private set; }

        protected internal override void OnDestroy() => Destroyed = true;
    }

    [Fact]
    public void LoadingReplacesTheSceneAndKeepsPersistentObjects()
    {
        var host = TestHost.Create();
        host.Scenes.Register("Menu", _ => new SceneObject("MenuRoot"));
        host.Scenes.Register("Game", _ => new SceneObject("GameRoot"));
        var loaded = new List<string>();
        host.Scenes.SceneLoaded += s => loaded.Add(s.Name);

        var old = new SceneObject("Old").AddComponent<Marker>();
        var keeper = new SceneObject("Context");
        keeper.DontDestroyOnLoad();
        // A wait of 100 seconds cannot run out in the single step below, so its cancellation has
        // to come from the old scene's token.
        Task sceneTask = host.Scheduler.Seconds(100, host.Scenes.ActiveScene.Tasks.Token);

        var op = host.Scenes.LoadAsync("Game");
        Assert.False(op.IsDone);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Game", host.Scenes.ActiveScene.Name);
        Assert.Equal(["GameRoot"], host.Scenes.ActiveScene.RootObjects.Select(r => r.Name));
        Assert.True(old.Destroyed);
        Assert.True(sceneTask.IsCanceled);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(["Game"], loaded);
    }

    [Fact]
    public void ActivationWaitsWhileNotAllowed()
    {
        var host = TestHost.Create();
        host.Scenes.Register("Game", _ => { });
        var op = host.Scenes.LoadAsync("Game");
        // Cleared before the first step, since a step with activation allowed finishes the load.
        // Progress then rests at 0.9.
        op.AllowSceneActivation = false;
        host.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndFails()
    {
        var host = TestHost.Create(out var log);
        var op = host.Scenes.LoadAsync("Nope");
        // The failure shows on the task at once, without a step.
        Assert.True(op.Task.IsFaulted);
        Assert.Contains(log.Errors, e => e.Contains("'Nope'"));
    }
}
