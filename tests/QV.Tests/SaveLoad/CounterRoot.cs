/*
 * A save root whose one section may be null until FixNullSaveContainers fills it.
 */
using QV.SaveLoad;

namespace QV.Tests.SaveLoad;

public sealed class CounterRoot : ISaveRoot
{
    public CounterSave? Save = new();

    public int SaveRootVersion => 0;

    public void FixNullSaveContainers() => Save ??= new CounterSave();
}
