namespace QV.Tests.SaveLoad;

/// <summary>The game state of the test saves: one number, and which loaders filled it.</summary>
public sealed class CounterState
{
    public int Value;

    public bool FirstLoad;

    public List<int> LoadedVersions { get; } = new();
}
