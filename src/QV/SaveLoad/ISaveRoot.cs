namespace QV.SaveLoad;

/// <summary>The object a save file holds: one version of the save format.</summary>
public interface ISaveRoot
{
    int SaveRootVersion { get; }

    /// <summary>Gives every container a freshly read file left empty a default instance.</summary>
    void FixNullSaveContainers();
}
