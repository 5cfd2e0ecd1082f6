using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// Lays out the active children of its rectangle as a grid from the top: <see cref="Columns"/> cells a row, rows
/// <see cref="RowHeight"/> apart, each cell centred in its column; inactive children leave no gap.
/// </summary>
public sealed class LevelGrid : Component
{
    public int Columns { get; set; } = 3;

    public float RowHeight { get; set; } = 300f;

    /// <summary>Space above the first row, in canvas units.</summary>
    public float Top { get; set; } = 20f;

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        RectTransform rect = RectTransform.Of(SceneObject);
        // The canvas may not have been placed over the screen yet this frame; the width comes from it.
        rect.RefreshChain();
        float columnWidth = rect.Size.X / Columns;
        int index = 0;
        // Indexed: it runs every frame, and enumerating the read-only list would allocate its enumerator.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }
            RectTransform cell = RectTransform.Of(child.SceneObject);
            cell.AnchorMin = new Vector2(0f, 1f);
            cell.AnchorMax = new Vector2(0f, 1f);
            cell.Pivot = new Vector2(0.5f, 0.5f);
            int row = index / Columns, column = index % Columns;
            cell.AnchoredPosition = new Vector2((column + 0.5f) * columnWidth, -Top - (row + 0.5f) * RowHeight);
            index++;
        }
    }
}
