namespace Engine.UI;

/// <summary>How an image is partly drawn when its fill amount is below 1.</summary>
public enum FillMethod
{
    /// <summary>A bar growing from the left or the right edge.</summary>
    Horizontal,

    /// <summary>A bar growing from the bottom or the top edge.</summary>
    Vertical,

    /// <summary>A pie slice growing around the centre, starting at the edge named by the origin.</summary>
    Radial360,
}
