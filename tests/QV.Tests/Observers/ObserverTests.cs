/*
 * Checks how an Observer<int> component passes a number to the callbacks added under a topic. Each
 * test adds a new observer to a scene object, lets callbacks write into a shared list and compares
 * that list. The test runner makes a new class instance per test, so the host and the list start
 * fresh.
 */
using Engine.Hosting;
using Engine.Objects;
using QV.Observers;

namespace QV.Tests.Observers;

public class ObserverTests
{
    // The host makes the components' scene; the observer is found in it.
    private readonly HeadlessHost host = TestHost.Create();
    private readonly List<string> heard = new();

    [Fact]
    public void SubscribersHearInTheOrderTheySubscribedAndATwiceAddedOneHearsOnce()
    {
        var observer = new SceneObject("observer").AddComponent<NumberObserver>();
        Action<int> first = n => heard.Add("first " + n);
        observer.AddObserver("T", first);
        observer.AddObserver("T", n => heard.Add("second " + n));
        // Adds the same delegate instance a second time; 7 must still reach it once.
        observer.AddObserver("T", first);
        observer.AddObserver("other", n => heard.Add("other " + n));

        observer.Notify("T", 7);
        // Removal is given the same delegate that was added, which is why it is held in a
        // variable. After it, 8 reaches only the second callback.
        observer.RemoveObserver("T", first);
        observer.Notify("T", 8);

        Assert.Equal(["first 7", "second 7", "second 8"], heard);
    }

    [Fact]
    public void ATopicNotifiedBeforeAnySubscriptionDoesNothing()
    {
        var observer = new SceneObject("observer").AddComponent<NumberObserver>();
        observer.Notify("T", 1);
        observer.AddObserver("T", n => heard.Add("late " + n));

        Assert.Empty(heard);
    }

    [Fact]
    public void ASubscriberThatUnsubscribesWhileCalledDoesNotStopTheNotice()
    {
        var observer = new SceneObject("observer").AddComponent<NumberObserver>();
        Action<int>? leaving = null;
        // The lambda reads the variable when it is called, not when it is made, so it can remove
        // itself.
        leaving = n => observer.RemoveObserver("T", leaving!);
        observer.AddObserver("T", leaving);
        observer.AddObserver("T", n => heard.Add("stayed " + n));

        observer.Notify("T", 1);

        Assert.Equal(["stayed 1"], heard);
    }

    [Fact]
    public void TheObserverIsTheSceneSingletonOfItsPayload()
    {
        var observer = new SceneObject("observer").AddComponent<NumberObserver>();

        Assert.Same(observer, Observer<int>.Instance);
    }

    private sealed class NumberObserver : Observer<int>;
}
