namespace Quorvel.Desktop.Tests.Support;

/// <summary>
/// Tests that open a raylib window in the test process (raylib has one window per process) and tests that send keys to
/// a window of their own, which such a window would take the focus from: they take turns.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "In-process window";
}
