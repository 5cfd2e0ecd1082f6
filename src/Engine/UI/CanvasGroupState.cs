using Engine.Objects;

namespace Engine.UI;

/// <summary>What the canvas groups above a UI object add up to: the alpha product and the two locks.</summary>
public readonly record struct CanvasGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    /// <summary>No group at all.</summary>
    public static readonly CanvasGroupState None = new(1f, true, true);

    /// <summary>The groups of <paramref name="node"/> and its ancestors (enabled groups only, stopping after one that ignores its parents).</summary>
    public static CanvasGroupState Of(Transform node)
    {
        CanvasGroupState state = None;
        for (Transform? t = node; t != null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true } group)
                {
                    state = state.Under(group);
                    if (group.IgnoreParentGroups)
                    {
                        return state;
                    }
                }
            }
        }
        return state;
    }

    /// <summary>This state combined with <paramref name="group"/>.</summary>
    public CanvasGroupState Under(CanvasGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
}
