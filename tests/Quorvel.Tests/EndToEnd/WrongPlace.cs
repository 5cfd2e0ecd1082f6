using System.Numerics;
using Engine.Frame;
using Engine.Physics;
using Engine.UI;
using Quorvel.Commands;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Tests.EndToEnd;

/// <summary>
/// A point on the upper picture view where no place of the level lies, for wrong taps: picture points on a grid,
/// well clear of every place still to be found, shown on the view the way the zoom camera shows the picture; and the
/// point of that view that shows a given picture point.
/// </summary>
internal static class WrongPlace
{
    // Where the upper view shows the picture, in world units above the picture's own coordinates.
    private const float UpperViewOffset = 5.42f;

    // How far a wrong point keeps from the edge of any place, in picture units.
    private const float Clearance = 0.5f;

    private static readonly float[] Grid = [0f, -1f, 1f, -2f, 2f, -3f, 3f];

    /// <summary>The screen point, or null while the level shows no place to find or its view is covered.</summary>
    public static Vector2? On(GameHost host) => Find(host)?.Screen;

    /// <summary>The screen point and the picture point under it, or null while the level shows no place to find or its view is covered.</summary>
    public static (Vector2 Screen, Vector3 Picture)? Find(GameHost host)
    {
        TouchGoals goals = TouchGoals.Of(host);
        if (goals.Areas.Count == 0)
        {
            return null;
        }
        foreach (float x in Grid)
        {
            foreach (float y in Grid)
            {
                var picture = new Vector3(x, y, 0f);
                if (!goals.Areas.Any(a => Near(a.Area, picture)) && OnUpperView(host, picture) is Vector2 screen)
                {
                    return (screen, picture);
                }
            }
        }
        return null;
    }

    /// <summary>The screen point of the upper view that shows <paramref name="picture"/>, or null where the view is covered or absent.</summary>
    public static Vector2? OnUpperView(GameHost host, Vector3 picture)
    {
        PanZoom? zoom = host.FindObjectOfType<PanZoom>();
        if (zoom == null || zoom.zoomOutMax <= 0f || TouchGoals.Of(host).Areas is not [var first, ..])
        {
            return null;
        }
        float k = zoom.GetUnitsSizeCameraZoom() / zoom.zoomOutMax;
        Vector3 c = zoom.GetCameraPosition();
        Vector3 screen = first.WorldCamera.WorldToScreenPoint(new Vector3((picture.X - c.X) / k, (picture.Y - c.Y) / k + UpperViewOffset, 0f));
        var point = new Vector2(screen.X, screen.Y);
        return UISystem.For(host).Raycast(point)?.GetComponent<CameraTrigger>() != null ? point : null;
    }

    private static bool Near(Bounds area, Vector3 point)
    {
        Vector3 nearest = Vector3.Clamp(point, area.Min, area.Max);
        return Vector2.Distance(new Vector2(nearest.X, nearest.Y), new Vector2(point.X, point.Y)) < Clearance;
    }
}
