using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Frame;
using Engine.Input;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The UI of one host: turns fingers into presses, clicks and drags of widgets, and lists the graphics to draw.
/// A finger hits the topmost hittable graphic under it, in draw order; the press goes to the first object on or above
/// that graphic with a down or click handler, and a click to the same object when the finger lifts over it again
/// (down and up on the same widget). A drag starts once the finger moved <see cref="DragThreshold"/> pixels; a drag
/// taken by another object than the pressed one cancels the click. Made on first use; it answers the fingers'
/// "is over UI" question.
/// </summary>
public sealed class UISystem : IPointerOverUI
{
    private static readonly ConditionalWeakTable<GameHost, UISystem> ByHost = new();

    private readonly GameHost host;
    private readonly UIDrawOrder drawOrder = new();
    private readonly List<UIDrawItem> scratch = new();
    private readonly Dictionary<int, PointerEventData> pointers = new();

    private UISystem(GameHost host)
    {
        this.host = host;
        host.Fingers.PointerOverUI = this;
        host.Fingers.FingerDown += OnFingerDown;
        host.Fingers.FingerUpdate += OnFingerUpdate;
        host.Fingers.FingerUp += OnFingerUp;
    }

    /// <summary>The UI system of <paramref name="host"/>, made and connected to its fingers on first use.</summary>
    public static UISystem For(GameHost host) => ByHost.GetValue(host, static h => new UISystem(h));

    /// <summary>Raised when a finger presses an interactable button or switch, before its own handlers run.</summary>
    public event Action<Selectable>? Clicked;

    /// <summary>Screen pixels a finger moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The input field that takes typed text, or null.</summary>
    public InputField? FocusedInputField { get; private set; }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every graphic to draw this frame, first drawn first.</summary>
    public void CollectDrawList(List<UIDrawItem> into) => drawOrder.Collect(host, into);

    /// <summary>The topmost graphic a finger at <paramref name="screenPosition"/> (pixels, origin bottom left) hits, or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        drawOrder.Collect(host, scratch);
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            if (Hits(scratch[i], screenPosition))
            {
                return scratch[i].Graphic;
            }
        }
        return null;
    }

    /// <summary>Fills <paramref name="hits"/> (cleared first) with every graphic hit at the point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<Graphic> hits)
    {
        hits.Clear();
        drawOrder.Collect(host, scratch);
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            if (Hits(scratch[i], screenPosition))
            {
                hits.Add(scratch[i].Graphic);
            }
        }
    }

    /// <summary>True when a finger at the point would hit a UI graphic (and so should not reach the world).</summary>
    public bool IsOverUI(Vector2 screenPosition) => Raycast(screenPosition) != null;

    /// <summary>Types text into the focused input field (nothing without one).</summary>
    public void TypeText(string typed) => FocusedInputField?.Append(typed);

    /// <summary>Types one Unicode code point; invalid code points are ignored.</summary>
    public void TypeCharacter(int codePoint)
    {
        if (System.Text.Rune.TryCreate(codePoint, out System.Text.Rune rune))
        {
            TypeText(rune.ToString());
        }
    }

    /// <summary>Removes the last character of the focused input field.</summary>
    public void TypeBackspace() => FocusedInputField?.Backspace();

    /// <summary>Ends the edit of the focused input field (the Enter key).</summary>
    public void TypeSubmit() => Focus(null);

    internal void RaiseClicked(Selectable pressed) => Clicked?.Invoke(pressed);

    internal void Focus(InputField? field)
    {
        if (FocusedInputField == field)
        {
            return;
        }
        InputField? previous = FocusedInputField;
        FocusedInputField = field;
        previous?.EndEdit();
    }

    private static bool Hits(in UIDrawItem item, Vector2 screen) =>
        item.Hittable
        && (item.Clip is not { } clip || clip.Contains(screen))
        && item.Graphic.RectTransform.PlacedContains(screen);

    private void OnFingerDown(Finger finger)
    {
        Graphic? hit = Raycast(finger.ScreenPosition);
        var data = new PointerEventData(finger) { Hovered = hit, EligibleForClick = true };
        pointers[finger.Index] = data;
        data.PointerPress = HandlerAbove<IPointerDownHandler>(hit) ?? HandlerAbove<IPointerClickHandler>(hit);
        data.PointerDrag = HandlerAbove<IDragHandler>(hit);
        if (FocusedInputField is { } field && data.PointerPress != field.SceneObject)
        {
            Focus(null);
        }
        Send<IPointerDownHandler>(data.PointerPress, data, static (h, d) => h.OnPointerDown(d));
    }

    private void OnFingerUpdate(Finger finger)
    {
        if (finger.IsDown || !pointers.TryGetValue(finger.Index, out PointerEventData? data) || data.PointerDrag == null)
        {
            return;
        }
        if (!data.Dragging && Vector2.Distance(finger.ScreenPosition, finger.StartScreenPosition) >= DragThreshold)
        {
            data.Dragging = true;
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                Send<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
            Send<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
        }
        if (data.Dragging && finger.ScreenDelta != Vector2.Zero)
        {
            Send<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void OnFingerUp(Finger finger)
    {
        if (!pointers.Remove(finger.Index, out PointerEventData? data))
        {
            return;
        }
        data.Hovered = Raycast(finger.ScreenPosition);
        if (data.PointerPress is { } pressed)
        {
            Send<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
            if (data.EligibleForClick && HandlerAbove<IPointerClickHandler>(data.Hovered) == pressed)
            {
                Send<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
            }
        }
        if (data.Dragging)
        {
            Send<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
    }

    /// <summary>The first object, from the graphic's own upwards, with a live component that handles <typeparamref name="T"/>.</summary>
    private static SceneObject? HandlerAbove<T>(Graphic? hit) where T : class
    {
        for (Transform? t = hit?.Transform; t != null; t = t.Parent)
        {
            if (FirstLive<T>(t.SceneObject) != null)
            {
                return t.SceneObject;
            }
        }
        return null;
    }

    private static T? FirstLive<T>(SceneObject obj) where T : class
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                return handler;
            }
        }
        return null;
    }

    private void Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || target.IsDestroyed)
        {
            return;
        }
        // A handler may add or remove components, so walk a copy; a rented one, since drags send every frame.
        IReadOnlyList<Component> components = target.Components;
        int count = components.Count;
        Component[] copy = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                copy[i] = components[i];
            }
            for (int i = 0; i < count; i++)
            {
                Component c = copy[i];
                if (c is T handler && c.IsActiveAndEnabled)
                {
                    try
                    {
                        call(handler, data);
                    }
                    catch (Exception ex)
                    {
                        host.Log.Error($"{c} threw while handling {typeof(T).Name}: {ex}");
                    }
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(copy, clearArray: true);
        }
    }
}
