namespace QV.Memory;

/// <summary>Marks a value that <see cref="ShortTermMemory"/> can keep across scene changes.</summary>
public interface ISceneMemory
{
}
