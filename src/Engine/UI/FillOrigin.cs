namespace Engine.UI;

/// <summary>The edge a fill starts from: Left or Right for a horizontal fill, Bottom or Top for a vertical one, any for a radial one.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
