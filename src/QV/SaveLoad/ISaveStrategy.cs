namespace QV.SaveLoad;

/// <summary>Fills one part of a save root of type <typeparamref name="T"/> from the context <typeparamref name="K"/>.</summary>
public interface ISaveStrategy<in T, in K>
{
    void Save(int version, T saveRoot, K context);
}
