/*
 * Drives the pool through IPoolService, with a template that counts the copies it makes, and
 * checks when objects are created, reused or destroyed. A template that was preloaded hands out
 * its copies again; one that was not makes a new object for each spawn. The manager behind the
 * service is a singleton that outlives one test, so it is reset before and after each test.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using QV.Pooling;
using QV.Services;
using QV.Singletons;

namespace QV.Tests.Pooling;

public sealed class PoolManagerTests : IDisposable
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly TestTemplate template = new("Coin");
    private readonly IPoolService pool = new InternalPoolService();

    public PoolManagerTests() => EngineSingleton<PoolManager>.Reset();

    public void Dispose() => EngineSingleton<PoolManager>.Reset();

    [Fact]
    public void WithoutPreloadEverySpawnMakesAnInstanceAndEveryDespawnDestroysIt()
    {
        SceneObject first = pool.Spawn(template, new Vector3(1, 2, 0), Quaternion.Identity)!;
        SceneObject second = pool.Spawn(template)!;
        pool.Despawn(first);
        // The host runs a step between the despawn and the checks, so IsDestroyed need not turn
        // true inside Despawn itself.
        host.Step();

        Assert.NotSame(first, second);
        Assert.Equal(2, template.Made);
        Assert.Equal(new Vector3(1, 2, 0), first.Transform.Position);
        Assert.True(first.IsDestroyed);
        Assert.True(second.ActiveInHierarchy);
    }

    [Fact]
    public void PreloadedCopiesComeIntoBeingInactiveAndWakeWhenHandedOut()
    {
        pool.Preload(template, 2);
        // A second preload of the same template adds nothing: the count stays 2, not 5 or 7.
        pool.Preload(template, 5);
        Assert.Equal(2, template.Made);

        var tracker = pool.Spawn<TestTemplate.Tracker>(template, new Vector3(3, 0, 0), Quaternion.Identity)!;

        Assert.Equal(2, template.Made);
        // One awakening in all by the time the copy is in use; preloading and handing out must not
        // each cause one.
        Assert.Equal(1, tracker.Awakened);
        Assert.True(tracker.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector3(3, 0, 0), tracker.Transform.Position);
    }

    [Fact]
    public void ADespawnedCopyGoesIdleUnderTheRootAndIsHandedOutAgain()
    {
        pool.Preload(template, 1);
        SceneObject copy = pool.Spawn(template)!;

        pool.Despawn(copy);
        host.Step();

        Assert.False(copy.IsDestroyed);
        Assert.False(copy.ActiveSelf);
        // An idle copy is parked under the manager's root and switched off, and the next spawn
        // returns that same object.
        Assert.Same(PoolManager.Instance!.Root, copy.Transform.Parent);
        Assert.Same(copy, pool.Spawn(template));
        Assert.Equal(1, template.Made);
    }

    [Fact]
    public void CopiesAreHandedOutRoundRobinAndAPoolInUseGrowsByOne()
    {
        pool.Preload(template, 2);
        SceneObject a = pool.Spawn(template)!;
        SceneObject b = pool.Spawn(template)!;
        pool.Despawn(a);
        SceneObject again = pool.Spawn(template)!;
        // With two copies preloaded, a and b are both out, a comes back and is handed out again.
        // Now none is idle, so this spawn makes one more: 2 + 1 = 3 made.
        SceneObject extra = pool.Spawn(template)!;

        Assert.NotSame(a, b);
        Assert.Same(a, again);
        Assert.Equal(3, template.Made);
        Assert.NotSame(b, extra);
    }

    [Fact]
    public void DespawningAnObjectNoPoolHandedOutDestroysIt()
    {
        pool.Preload(template, 1);
        var stranger = new SceneObject("stranger");

        pool.Despawn(stranger);
        host.Step();

        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void AfterResetCopiesAreNeitherReusedNorTakenBack()
    {
        pool.Preload(template, 1);
        SceneObject copy = pool.Spawn(template)!;

        pool.Reset();
        SceneObject fresh = pool.Spawn(template)!;
        // The reset pool no longer knows this copy, so despawning it destroys it as it would a
        // stranger.
        pool.Despawn(copy);
        host.Step();

        Assert.NotSame(copy, fresh);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void SpawnAndDespawnEventsCarryTheObject()
    {
        pool.Preload(template, 1);
        var events = new List<string>();
        PoolManager.Instance!.Spawned += o => events.Add("spawned " + o.Name);
        PoolManager.Instance.Despawned += o => events.Add("despawned " + o.Name + " active " + o.ActiveSelf);

        // The despawn event is raised before the object is switched off, so a listener still sees
        // it active.
        pool.Despawn(pool.Spawn(template)!);

        Assert.Equal(["spawned Coin", "despawned Coin active True"], events);
    }

    [Fact]
    public void TemplateThatCannotBeBuiltSpawnsNothingWithOrWithoutAPool()
    {
        var broken = new BrokenTemplate();
        Assert.Null(pool.Spawn(broken));
        // Preloading a template that builds nothing must not throw, and later spawns still return
        // null.
        pool.Preload(broken, 3);
        Assert.Null(pool.Spawn(broken));
        Assert.Null(pool.Spawn<TestTemplate.Tracker>(broken));
    }

    /// <summary>Stands for a template file with an error: its loader logs it and builds nothing.</summary>
    private sealed class BrokenTemplate : Engine.Templates.IObjectTemplate
    {
        public string Name => "Broken";

        public SceneObject? Instantiate(Transform? parent = null) => null;
    }
}
