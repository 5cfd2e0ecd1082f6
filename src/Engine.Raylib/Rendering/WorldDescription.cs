/*
 * Flattens one camera's frame into a flat run of values in a DrawRecord. Describe writes the
 * camera's own values first, then one entry per visible renderer, handing sprites, lines and texts
 * to their own methods, which open each entry with a kind number. The class keeps no state, and
 * the frame must already have been filled by WorldPass.Prepare, since its rectangles, renderers
 * and masks are read as they stand.
 */
using Engine.Cameras;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Writes what a prepared camera will draw into a <see cref="DrawRecord"/>: its viewport, view, clearing and target,
/// then every renderer in draw order with all that <see cref="WorldPass"/> reads from it to draw it. Kept in step with
/// <see cref="WorldPass"/>: whatever it starts to read must be written here too.
/// </summary>
internal static class WorldDescription
{
    private const int Nothing = 0;
    private const int SpriteDraw = 1;
    private const int LineDraw = 2;
    private const int TextDraw = 3;

    public static void Describe(CameraFrame frame, DrawRecord into)
    {
        Camera camera = frame.Camera;
        into.Add(frame.Pixels);
        into.Add(frame.View);
        into.Add(camera.TargetSize);
        into.AddObject(camera.TargetTexture);
        into.Add((int)camera.ClearFlags);
        into.Add(camera.BackgroundColor);
        into.Add(frame.Visible.Count);
        foreach (Renderer renderer in frame.Visible)
        {
            switch (renderer)
            {
                // A sprite renderer without a sprite fails this pattern and falls to the default,
                // matching WorldPass, which draws nothing for it.
                case SpriteRenderer { Sprite: { } } sprite:
                    Sprite(sprite, frame.Masks, into);
                    break;
                case LineRenderer line:
                    Line(line, into);
                    break;
                case TextMesh text:
                    Text(text, into);
                    break;
                default:
                    // Still takes an entry, so the entries written match the count above.
                    into.Add(Nothing);
                    break;
            }
        }
    }

    private static void Sprite(SpriteRenderer renderer, List<SpriteMask> masks, DrawRecord into)
    {
        into.Add(SpriteDraw);
        // A null WorldQuad would throw here; Describe's pattern has checked only the sprite.
        Picture(renderer.Sprite!, renderer.WorldQuad!.Value, into);
        into.Add(renderer.Color);
        into.Add(renderer.FlipX);
        into.Add(renderer.FlipY);
        into.Add((int)renderer.MaskInteraction);
        // Without mask interaction the entry ends here, so mask changes leave an unmasked sprite's
        // values alone.
        if (renderer.MaskInteraction == SpriteMaskInteraction.None)
        {
            return;
        }
        foreach (SpriteMask mask in masks)
        {
            if (mask.Affects(renderer))
            {
                // The number of affecting masks is not known beforehand, so true precedes each one
                // and a false ends the list: two masks give true, mask, true, mask, false.
                into.Add(true);
                Picture(mask.Sprite!, mask.WorldQuad!.Value, into);
                into.Add(mask.AlphaCutoff);
            }
        }
        into.Add(false);
    }

    private static void Picture(Sprite sprite, WorldQuad quad, DrawRecord into)
    {
        into.Add(sprite.Texture);
        into.Add(sprite.PixelRect);
        into.Add(quad.Bl);
        into.Add(quad.Tl);
        into.Add(quad.Tr);
        into.Add(quad.Br);
    }

    private static void Line(LineRenderer line, DrawRecord into)
    {
        into.Add(LineDraw);
        // The count goes first because the number of points varies from line to line.
        into.Add(line.PositionCount);
        for (int i = 0; i < line.PositionCount; i++)
        {
            System.Numerics.Vector3 p = line.GetWorldPosition(i);
            // Depth is dropped: a change in Z alone leaves the record the same.
            into.Add(new System.Numerics.Vector2(p.X, p.Y));
        }
        into.Add(line.StartWidth);
        into.Add(line.EndWidth);
        into.Add(line.StartColor);
        into.Add(line.EndColor);
        into.Add(line.Loop);
        into.Add(line.RoundJoins);
    }

    private static void Text(TextMesh text, DrawRecord into)
    {
        into.Add(TextDraw);
        into.AddObject(text.Text);
        into.AddObject(text.Font);
        into.Add(text.LineHeight);
        into.Add(text.Transform.LossyScale.Y);
        into.Add(text.Transform.LocalToWorld);
        into.Add((int)text.Anchor);
        into.Add(text.Color);
    }
}
