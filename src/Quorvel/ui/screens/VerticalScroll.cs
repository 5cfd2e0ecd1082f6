using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Quorvel.UI.Screens;

/// <summary>
/// Scrolls <see cref="Content"/> up and down inside this rectangle (its viewport, clipped by a rect mask) as a finger
/// drags anywhere over it, and by the mouse wheel while its canvas shows; the content never leaves a gap at the top or the bottom.
/// </summary>
public sealed class VerticalScroll : Component, IBeginDragHandler, IDragHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>Canvas units per step of the wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        float scale = GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
        ScrollBy(eventData.Delta.Y / scale);
    }

    /// <summary>Moves the content up by <paramref name="units"/> (down when negative), within its limits.</summary>
    public void ScrollBy(float units)
    {
        if (Content == null)
        {
            return;
        }
        float limit = MathF.Max(0f, Content.Size.Y - RectTransform.Of(SceneObject).Size.Y);
        float y = Math.Clamp(Content.AnchoredPosition.Y + units, 0f, limit);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
    }

    protected override void Update()
    {
        float wheel = Host.Fingers.WheelDelta;
        // A hidden screen keeps running; only the one on show takes the wheel.
        if (wheel != 0f && GetComponentInParent<Canvas>() is { Enabled: true })
        {
            ScrollBy(-wheel * WheelStep);
        }
    }
}
