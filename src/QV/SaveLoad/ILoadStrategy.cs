namespace QV.SaveLoad;

/// <summary>Moves one part of a save root of type <typeparamref name="T"/> into the context <typeparamref name="K"/>.</summary>
public interface ILoadStrategy<in T, in K>
{
    /// <summary>Copies from <paramref name="saveRoot"/> into <paramref name="context"/>; <paramref name="firstLoad"/> is true when there was no file and the root is empty.</summary>
    void Load(int version, T saveRoot, K context, bool firstLoad);
}
