/*
 * Checks how singleton components are registered, found again, created from a template and
 * forgotten, and how wrongly declared ones are rejected. The remembered instance and the
 * auto-create template are static state of EngineSingleton<Manager>, shared by all tests here, so
 * Reset runs before and after each one. Manager counts its wake-ups, which shows when it was taken
 * as the instance.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using QV.Singletons;

namespace QV.Tests.Singletons;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly MemoryLogSink log;

    public SingletonTests()
    {
        host = TestHost.Create(out log);
        Reset();
    }

    public void Dispose() => Reset();

    [Fact]
    public void TheFirstComponentBecomesTheInstanceAndWakesOnceAndLaterOnesAreReported()
    {
        var first = new SceneObject("one").AddComponent<Manager>();
        var second = new SceneObject("two").AddComponent<Manager>();

        Assert.Same(first, Manager.Instance);
        // Only the component taken as the instance is woken; the second one is reported but stays
        // at 0.
        Assert.Equal((1, 0), (first.Woken, second.Woken));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Information && e.Message == "There is more than one instance of Manager.");
    }

    [Fact]
    public void WhenTheLastInstanceIsDestroyedNoneExistsAndAMissingOneIsAnErrorWhenAskedFor()
    {
        var only = new SceneObject("one").AddComponent<Manager>();
        only.SceneObject.Destroy();
        // Steps a frame so that the destruction has taken effect before the singleton is asked
        // for.
        host.Step();

        Assert.False(Manager.DoesInstanceExist());
        Assert.Null(Manager.ActivateSingletonInstance());
        Assert.Contains("No singleton component Manager found in the scene.", log.Errors);
    }

    [Fact]
    public void AnInstanceIsFoundInTheSceneWhenNoneIsRemembered()
    {
        var manager = new SceneObject("one").AddComponent<Manager>();
        // Forgets the instance while its component lives on. The next lookup finds it in the scene
        // and wakes it again, hence the count of 2 below.
        EngineSingleton<Manager>.Reset();

        Assert.True(Manager.DoesInstanceExist());
        Assert.Same(manager, Manager.Instance);
        Assert.Equal(2, manager.Woken);
    }

    [Fact]
    public void AnAutoCreateTemplateWithoutTheComponentIsAnError()
    {
        // The template builds an object that carries Unrelated instead of Manager. The lookup
        // gives null, yet the created object stays in the scene.
        EngineSingleton<Manager>.SetSingletonAutoCreate(new AutoCreateTemplate<Unrelated>("Broken"));

        Assert.Null(Manager.Instance);
        Assert.Contains("Auto created object does not have component Manager", log.Errors);
        Assert.Contains(host.Scenes.ActiveScene.RootObjects, o => o.Name == "Broken");
    }

    [Fact]
    public void AComponentThatDoesNotRecurItselfIsRejectedAndNeverCounted()
    {
        var manager = new SceneObject("one").AddComponent<Manager>();
        // Impostor compiles, but it passes Manager rather than itself as the type argument, which
        // is only caught when it is added.
        var impostor = new SceneObject("wrong").AddComponent<Impostor>();
        impostor.SceneObject.Destroy();
        host.Step();

        Assert.Contains(log.Errors, e => e.Contains("Type Impostor must recur itself but recurred Manager"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("more than one instance"));
        // The impostor has come and gone, and one Manager is still counted. Had its removal
        // lowered the count, this second Manager would not be reported.
        new SceneObject("two").AddComponent<Manager>();
        Assert.Contains("There is more than one instance of Manager.", log.Entries.Select(e => e.Message));
        Assert.Same(manager, Manager.Instance);
        Assert.Throws<ApplicationException>(() => CRTPChecker.Check<Manager>(new Unrelated()));
    }

    [Fact]
    public void ASingletionInstanceIsTheFirstFoundAndIsForgottenWithItsComponent()
    {
        var first = new SceneObject("one").AddComponent<Lookup>();
        var second = new SceneObject("two").AddComponent<Lookup>();
        Assert.Same(first, Lookup.Instance);

        first.SceneObject.Destroy();
        host.Step();

        // The destroyed component must not be handed out again, so the lookup moves on to the
        // second.
        Assert.Same(second, Lookup.Instance);
    }

    private static void Reset()
    {
        EngineSingleton<Manager>.Reset();
        // Removes the template that the auto-create test sets, so that no other test creates
        // objects from it.
        EngineSingleton<Manager>.SetSingletonAutoCreate(null);
    }

    internal class Manager : SingletonBehaviour<Manager>
    {
        public int Woken { get; private set; }

        public override void AwakeSingleton() => Woken++;
    }

    internal sealed class Impostor : SingletonBehaviour<Manager>;

    internal sealed class Unrelated : Component;

    /// <summary>
    /// The base here is SingletionBehaviour, a different class from the SingletonBehaviour that
    /// Manager uses.
    /// </summary>
    internal sealed class Lookup : SingletionBehaviour<Lookup>;
}
