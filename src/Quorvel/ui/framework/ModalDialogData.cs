using Engine.Templates;
using Quorvel.UI.Dialogs;

namespace QV.UI;

/// <summary>
/// One dialog the manager can spawn: the dialog component type its template carries, which dialog of that type it
/// is, and the template. In a template the type is named as the component registry knows it ("YesNoDialog").
/// </summary>
public sealed class ModalDialogData
{
    public ModalDialogData()
    {
    }

    public ModalDialogData(Type modelType, DialogId id, IObjectTemplate modalTemplate)
    {
        ModelType = modelType;
        ModelTypeName = modelType.FullName ?? modelType.Name;
        Id = id;
        ModalTemplate = modalTemplate;
    }

    /// <summary>The dialog component type by its registered name; resolved to <see cref="ModelType"/> by the manager.</summary>
    public string ModelTypeName { get; set; } = "";

    public DialogId Id { get; set; }

    public IObjectTemplate? ModalTemplate { get; set; }

    /// <summary>The dialog component type the template carries; null until resolved.</summary>
    public Type? ModelType { get; private set; }

    /// <summary>Finds <see cref="ModelType"/> from <see cref="ModelTypeName"/>; false with the reason when it names no dialog type.</summary>
    public bool Resolve(ComponentRegistry registry, out string? problem)
    {
        problem = null;
        if (ModelType != null)
        {
            return true;
        }
        if (!registry.TryResolve(ModelTypeName, out Type? type, out problem))
        {
            return false;
        }
        if (!typeof(BaseModalDialog).IsAssignableFrom(type))
        {
            problem = $"{type!.FullName} is not a modal dialog";
            return false;
        }
        ModelType = type;
        return true;
    }

    public static ModalDialogData For<T>(DialogId id, IObjectTemplate modalTemplate) where T : BaseModalDialog =>
        new(typeof(T), id, modalTemplate);
}
