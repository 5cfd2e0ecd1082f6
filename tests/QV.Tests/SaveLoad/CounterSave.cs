namespace QV.Tests.SaveLoad;

public sealed class CounterSave
{
    public int Value;

    /// <summary>Padding, so that a save has enough bytes for a crash to cut one in half.</summary>
    public string Notes = new('n', 64);
}
