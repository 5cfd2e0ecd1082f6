/*
 * Builds the draw list in two stages: a recursive walk puts each graphic into the batch of its
 * sorting canvas, then the batches are sorted and joined into the caller's list. What a node hands
 * down (batch, group state, clip, hit flag) travels in a struct copied at each call, so a change
 * made in one subtree does not leak to its siblings. The batch and root lists are fields reused
 * between calls and emptied by the end of a collection, so one collection must finish before the
 * next starts on the same instance.
 */
using System.Numerics;
using Engine.Frame;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Walks the loaded scenes once and lists the graphics to draw, in draw order: canvases that sort on their own by
/// sorting order (ties in hierarchy order), and within each, the hierarchy depth-first (a parent before its children,
/// later siblings on top). Places every rect transform on the way, so the positions it reports are current.
/// </summary>
internal sealed class UIDrawOrder
{
    private readonly List<Batch> batches = new();
    private readonly List<Batch> spare = new();
    private readonly List<SceneObject> roots = new();

    public void Collect(GameHost host, List<UIDrawItem> into)
    {
        into.Clear();
        host.Scenes.CollectRoots(roots);
        foreach (SceneObject root in roots)
        {
            Visit(root.Transform, new Context { Groups = CanvasGroupState.None });
        }
        roots.Clear();
        // List.Sort is not stable, so the index must break ties: sorting orders 5, 0, 5 with
        // indexes 0, 1, 2 come out as indexes 1, 0, 2.
        batches.Sort(static (a, b) => a.Canvas.SortingOrder != b.Canvas.SortingOrder
            ? a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder)
            : a.Index.CompareTo(b.Index));
        foreach (Batch batch in batches)
        {
            into.AddRange(batch.Items);
            // Emptied before it joins the spares, because NewBatch hands a spare out without
            // clearing it.
            batch.Items.Clear();
            spare.Add(batch);
        }
        batches.Clear();
    }

    private void Visit(Transform node, Context context)
    {
        SceneObject obj = node.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<Canvas>() is { } canvas)
        {
            // A disabled canvas hides its whole subtree, nested canvases included.
            if (!canvas.Enabled)
            {
                return;
            }
            context = EnterCanvas(canvas, context);
        }
        // Merged before the object's own graphics are listed, so a group affects them too, and
        // also outside a canvas, so groups above the canvas count.
        context.Groups = WithGroups(obj, context.Groups);
        if (context.Batch != null)
        {
            context = VisitUIObject(obj, context);
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), context);
        }
    }

    private Context EnterCanvas(Canvas canvas, Context context)
    {
        canvas.Refresh();
        // A nested canvas that does not sort on its own stays in the enclosing batch, yet its
        // raycaster still replaces the hit flag below. The inherited clip is kept in both cases.
        if (context.Batch == null || canvas.SortsOnItsOwn)
        {
            context.Batch = NewBatch(canvas);
        }
        GraphicRaycaster? raycaster = canvas.GetComponent<GraphicRaycaster>();
        context.CanvasTakesHits = raycaster == null || raycaster.Enabled;
        return context;
    }

    private static Context VisitUIObject(SceneObject obj, Context context)
    {
        RectTransform? rect = obj.GetComponent<RectTransform>();
        rect?.Place();
        IReadOnlyList<Component> components = obj.Components;
        // Tints first: a selectable usually tints the graphic on its own object.
        for (int i = 0; i < components.Count; i++)
        {
            (components[i] as Selectable)?.RefreshTint();
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                context.Batch!.Items.Add(Item(graphic, context));
            }
        }
        // Runs after the object's own graphics were added, so a mask clips its descendants but not
        // itself.
        if (rect != null && obj.GetComponent<RectMask2D>() is { Enabled: true })
        {
            Rect own = rect.PlacedQuad().Bounds;
            context.Clip = context.Clip is { } clip ? Intersect(clip, own) : own;
        }
        return context;
    }

    private static UIDrawItem Item(Graphic graphic, Context context)
    {
        RectTransform rect = graphic.RectTransform;
        rect.Place();
        Color color = graphic.DrawColor;
        float alpha = context.Groups.Alpha;
        bool hittable = graphic.RaycastTarget && context.Groups.BlocksRaycasts && context.CanvasTakesHits;
        // A colour alpha of 0.5 under groups of 0.5 gives 0.25. The absolute value keeps the scale
        // positive for mirrored graphics.
        return new UIDrawItem(graphic, context.Batch!.Canvas, rect.PlacedQuad(), color.WithAlpha(color.A * alpha), alpha,
            context.Clip, hittable, MathF.Abs(graphic.Transform.LossyScale.X));
    }

    private static CanvasGroupState WithGroups(SceneObject obj, CanvasGroupState state)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                // Ignoring parents restarts from the neutral state, which also drops groups met
                // earlier on this object.
                state = (group.IgnoreParentGroups ? CanvasGroupState.None : state).Under(group);
            }
        }
        return state;
    }

    private Batch NewBatch(Canvas canvas)
    {
        Batch batch;
        if (spare.Count > 0)
        {
            batch = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            batch = new Batch();
        }
        batch.Canvas = canvas;
        batch.Index = batches.Count;
        batches.Add(batch);
        return batch;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        // Without overlap the size is held at zero: spans 0 to 10 and 20 to 30 give 10 - 20 = -10,
        // so 0. The result stays an empty clip, since null would mean unclipped.
        Vector2 min = Vector2.Max(a.Min, b.Min), max = Vector2.Min(a.Max, b.Max);
        Vector2 size = Vector2.Max(max - min, Vector2.Zero);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private sealed class Batch
    {
        public Canvas Canvas { get; set; } = null!;

        public int Index { get; set; }

        public List<UIDrawItem> Items { get; } = new();
    }

    private struct Context
    {
        /// <summary>
        /// Null until the walk enters a canvas; graphics outside one are not listed.
        /// </summary>
        public Batch? Batch;
        public CanvasGroupState Groups;
        public Rect? Clip;
        public bool CanvasTakesHits;
    }
}
