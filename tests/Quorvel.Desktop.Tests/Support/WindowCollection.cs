namespace Quorvel.Desktop.Tests.Support;

/// <summary>Tests that open a raylib window in the test process: raylib has one window per process, so they take turns.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "In-process window";
}
