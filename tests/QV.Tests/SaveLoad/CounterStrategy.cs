using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

/// <summary>Copies the number between the root and the state; a value of <see cref="Poison"/> fails to load.</summary>
public sealed class CounterStrategy : ILoadStrategy<CounterRoot, CounterState>, ISaveStrategy<CounterRoot, CounterState>
{
    public const int Poison = -666;

    public void Load(int version, CounterRoot saveRoot, CounterState context, bool firstLoad)
    {
        if (saveRoot.Save!.Value == Poison)
        {
            throw new InvalidDataException("poisoned save");
        }
        context.Value = saveRoot.Save.Value;
        context.FirstLoad = firstLoad;
        context.LoadedVersions.Add(version);
    }

    public void Save(int version, CounterRoot saveRoot, CounterState context) => saveRoot.Save = new CounterSave { Value = context.Value };
}
