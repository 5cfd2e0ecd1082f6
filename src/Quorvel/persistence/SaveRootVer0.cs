/*
 * Holds the PlayerSave that PlayerSaverVer0 replaces, and can refill containers left null.
 */
using System.Reflection;
using System.Text.Json.Serialization;
using QV.SaveLoad;

namespace Quorvel.Persistence;

/// <summary>The content of a version-0 save file.</summary>
public class SaveRootVer0 : ISaveRoot
{
    public PlayerSave PlayerSave = new();

    [JsonIgnore]
    public int SaveRootVersion => 0;

    public void FixNullSaveContainers()
    {
        // Looks at the root's own public fields only: a null array inside PlayerSave stays null.
        // Field types need a parameterless constructor.
        foreach (FieldInfo field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(this) == null)
            {
                field.SetValue(this, Activator.CreateInstance(field.FieldType));
            }
        }
    }
}
