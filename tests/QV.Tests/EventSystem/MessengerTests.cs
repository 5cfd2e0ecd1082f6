/*
 * Checks the order, lifetime and signature rules of the static Messenger. It holds two tables of
 * listeners, one per scene and one permanent, and both outlive a test instance. The constructor
 * and Dispose therefore empty both around each test, and what the listeners hear is collected in a
 * list that belongs to the instance.
 */
using QV.EventSystem;

namespace QV.Tests.EventSystem;

public sealed class MessengerTests : IDisposable
{
    private readonly List<string> heard = new();

    /// <summary>
    /// A plain Cleanup would leave permanent listeners behind, and they would hear the next test's
    /// broadcasts of "m".
    /// </summary>
    public MessengerTests() => Messenger.Cleanup(includePermanent: true);

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    [Fact]
    public void PerSceneListenersHearFirstAndEachTableInTheOrderItsListenersWereAdded()
    {
        // The two kinds are added alternately, so the expected order can only come from walking
        // the whole scene table before the permanent one.
        Messenger.AddListener("m", () => heard.Add("permanent 1"), permanent: true);
        Messenger.AddListener("m", () => heard.Add("scene 1"));
        Messenger.AddListener("m", () => heard.Add("permanent 2"), permanent: true);
        Messenger.AddListener("m", () => heard.Add("scene 2"));

        Messenger.Broadcast("m");

        Assert.Equal(["scene 1", "scene 2", "permanent 1", "permanent 2"], heard);
    }

    [Fact]
    public void ASceneCleanupDropsOnlyPerSceneListenersAndAFullOneDropsAll()
    {
        Messenger.AddListener("m", () => heard.Add("scene"));
        Messenger.AddListener("m", () => heard.Add("permanent"), permanent: true);

        // "permanent" is heard once: the first broadcast reaches it after the scene listener is
        // gone, and the second finds both tables empty.
        Messenger.Cleanup();
        Messenger.Broadcast("m");
        Messenger.Cleanup(includePermanent: true);
        Messenger.Broadcast("m");

        Assert.Equal(["permanent"], heard);
    }

    [Fact]
    public void TypedArgumentsReachTheListeners()
    {
        Messenger.AddListener<int, string>("two", (n, s) => heard.Add($"{n}{s}"));
        // The first four arguments are summed, 1 + 2 + 3 + 4 = 10, so the result "10y" shows that
        // each of the five arrived.
        Messenger.AddListener<int, int, int, int, string>("five", (a, b, c, d, e) => heard.Add($"{a + b + c + d}{e}"));

        Messenger.Broadcast("two", 1, "x");
        Messenger.Broadcast("five", 1, 2, 3, 4, "y");

        Assert.Equal(["1x", "10y"], heard);
    }

    [Fact]
    public void BroadcastingANameNobodyListensToDoesNothing() => Messenger.Broadcast("nobody", 3);

    [Fact]
    public void AddingAnotherSignatureFailsAndLeavesTheEntryUnchanged()
    {
        Messenger.AddListener("m", () => heard.Add("plain"));

        var error = Assert.Throws<InvalidOperationException>(() => Messenger.AddListener<int>("m", _ => heard.Add("typed")));
        // The plain broadcast still works after the refused add, so the check must come before the
        // table is changed.
        Messenger.Broadcast("m");

        Assert.Equal(
            "Attempting to add listener with inconsistent signature for event type m. Current listeners have type Action and listener being added has type Action<Int32>",
            error.Message);
        Assert.Equal(["plain"], heard);
    }

    [Fact]
    public void BroadcastingAnotherSignatureFails()
    {
        Messenger.AddListener<int>("m", _ => heard.Add("typed"));

        // The string argument makes this a broadcast of another signature than the int listener's.
        // It throws instead of skipping the listener.
        var error = Assert.Throws<InvalidOperationException>(() => Messenger.Broadcast("m", "text"));

        Assert.Equal("Broadcasting message \"m\" but listeners have a different signature than the broadcaster.", error.Message);
        Assert.Empty(heard);
    }

    [Fact]
    public void RemovingTheLastListenerDeletesTheEntry()
    {
        // Kept in a variable because removal needs an equal delegate; a lambda written out again
        // would not be one.
        Action listener = () => heard.Add("gone");
        Messenger.AddListener("m", listener, permanent: true);
        Messenger.AddListener("m", () => heard.Add("scene"));

        Messenger.RemoveListener("m", listener, permanent: true);
        Messenger.Broadcast("m");
        // The scene listener for "m" still exists, yet the name counts as unknown, since only the
        // permanent table is looked at. Removing its last listener took the entry itself away.
        var error = Assert.Throws<InvalidOperationException>(() => Messenger.RemoveListener("m", listener, permanent: true));

        Assert.Equal(["scene"], heard);
        Assert.Equal("Attempting to remove listener for type \"m\" but Messenger doesn't know about this event type.", error.Message);
    }

    [Fact]
    public void RemovingWithAnotherSignatureFails()
    {
        Messenger.AddListener<int>("m", _ => { });

        // The listener passed here was never added, but the mismatch of signatures is what gets
        // reported.
        var error = Assert.Throws<InvalidOperationException>(() => Messenger.RemoveListener<string>("m", _ => { }));

        Assert.Equal(
            "Attempting to remove listener with inconsistent signature for event type m. Current listeners have type Action<Int32> and listener being removed has type Action<String>",
            error.Message);
    }
}
