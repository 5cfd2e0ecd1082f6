using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Fades and locks a whole UI subtree: <see cref="Alpha"/> multiplies the alpha of every widget below, a group that is
/// not <see cref="Interactable"/> makes the selectables below ignore fingers (they still catch them), and a group that
/// does not <see cref="BlocksRaycasts"/> lets fingers pass through its subtree to what lies beneath. Nested groups
/// multiply and combine, up to a group with <see cref="IgnoreParentGroups"/>. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float alpha = 1f;

    /// <summary>From 0 to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above this one from affecting its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
