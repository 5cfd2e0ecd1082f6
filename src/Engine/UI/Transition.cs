namespace Engine.UI;

/// <summary>How a selectable shows that it is pressed or disabled.</summary>
public enum Transition
{
    /// <summary>It does not.</summary>
    None,

    /// <summary>It tints its target graphic with the pressed or disabled colour.</summary>
    ColorTint,
}
