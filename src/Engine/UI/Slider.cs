using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/> that a finger sets by pressing and dragging along the
/// slider: the value follows the finger's place along the drag area (the handle's parent, else the fill's parent, else
/// the slider itself). Every change raises <see cref="OnValueChanged"/> with the new value. The optional
/// <see cref="FillRect"/> and <see cref="HandleRect"/> are re-anchored to show the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

    public UIEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Value = this.value;
        }
    }

    /// <summary>Clamped to the range (and rounded with <see cref="WholeNumbers"/>); a change raises the event.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0 (minimum) to 1 (maximum); 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
        }
    }

    /// <summary>Sets the value without raising the event: for views that show stored settings.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Follow(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    private void Follow(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        RectTransform area = handleRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? fillRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? RectTransform;
        area.RefreshChain();
        Vector2 local = area.WorldToLocal(eventData.ScreenPosition);
        var r = area.Rect;
        float t = Direction switch
        {
            SliderDirection.LeftToRight => Fraction(local.X, r.X, r.Width),
            SliderDirection.RightToLeft => 1f - Fraction(local.X, r.X, r.Width),
            SliderDirection.BottomToTop => Fraction(local.Y, r.Y, r.Height),
            _ => 1f - Fraction(local.Y, r.Y, r.Height),
        };
        NormalizedValue = t;
    }

    private static float Fraction(float at, float start, float length) => length <= 0 ? 0f : Math.Clamp((at - start) / length, 0f, 1f);

    private void Set(float newValue, bool notify)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        float clamped = Math.Clamp(newValue, lo, hi);
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        if (clamped == value)
        {
            return;
        }
        value = clamped;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        float t = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = horizontal ? 0 : 1;
        if (fillRect != null)
        {
            Vector2 min = fillRect.AnchorMin, max = fillRect.AnchorMax;
            if (reversed)
            {
                min = With(min, axis, 1f - t);
                max = With(max, axis, 1f);
            }
            else
            {
                min = With(min, axis, 0f);
                max = With(max, axis, t);
            }
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }
        if (handleRect != null)
        {
            float at = reversed ? 1f - t : t;
            handleRect.AnchorMin = With(handleRect.AnchorMin, axis, at);
            handleRect.AnchorMax = With(handleRect.AnchorMax, axis, at);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
