using System.Numerics;
using Engine.Cameras;
using Engine.Input;
using Engine.Rendering;

namespace Quorvel.Objects;

/// <summary>
/// The drag component of actors: moves its node by the world movement of the finger that selected the actor, and keeps
/// x and/or y at the values the node had when the component was made, every frame, dragged or not. A drag never takes
/// the node's centre out of the level's open area (<see cref="LevelOpenArea"/>), so what is let go off the screen or
/// under the HUD's bars stays where it can be seen and picked up again.
/// </summary>
/// <remarks>
/// Unlike the plain drag-translate, it never follows fingers at large: without a live selectable under the actor
/// (input not switched on yet, or switched off and on again, which replaces the selectable) it looks for one each
/// frame and stays put until it finds one.
/// </remarks>
public sealed class Draggable : DragTranslate
{
    /// <summary>How far, as a share of the screen's height, a finger moves before the actor starts to follow it.</summary>
    public const float StartThresholdShare = 0.01f;

    private Vector3 startingPos;
    private LevelOpenArea? openArea;

    /// <summary>Keep the world x fixed.</summary>
    public bool LockX { get; set; }

    /// <summary>Keep the world y fixed.</summary>
    public bool LockY { get; set; }

    /// <summary>The node's world position when the component was made; the locked axes keep its values.</summary>
    public Vector3 StartingPos => startingPos;

    protected override void Awake() => startingPos = Transform.Position;

    protected override void Update()
    {
        if (RequiredSelectable is not { IsDestroyed: false, IsDestroyPending: false })
        {
            RequiredSelectable = FindSelectable();
        }
        if (RequiredSelectable != null)
        {
            StartThreshold = Host.Screen.Height * StartThresholdShare;
            Vector3 before = Transform.Position;
            base.Update();
            if (Transform.Position != before)
            {
                KeepInOpenArea();
            }
        }
        KeepLockedAxes();
    }

    /// <summary>The first selectable on the node or below it that is not on its way out.</summary>
    public Selectable? FindSelectable() =>
        SceneObject.GetComponentsInChildren<Selectable>(includeInactive: true).FirstOrDefault(s => !s.IsDestroyPending);

    private void KeepInOpenArea()
    {
        if ((Camera ?? Camera.Main(Host)) is not { } camera)
        {
            return;
        }
        Vector3 position = Transform.Position;
        Vector3 screen = camera.WorldToScreenPoint(position);
        // Found once: a drag moves its node every frame, and the search walks every object of the scenes.
        if (openArea is not { IsDestroyPending: false })
        {
            openArea = LevelOpenArea.Find(Host);
        }
        Rect open = openArea?.Within(camera.PixelRect) ?? camera.PixelRect;
        var kept = new Vector3(Math.Clamp(screen.X, open.X, open.XMax), Math.Clamp(screen.Y, open.Y, open.YMax), screen.Z);
        if (kept != screen)
        {
            Vector3 world = camera.ScreenToWorldPoint(kept);
            Transform.Position = new Vector3(world.X, world.Y, position.Z);
        }
    }

    private void KeepLockedAxes()
    {
        if (!LockX && !LockY)
        {
            return;
        }
        Vector3 position = Transform.Position;
        Vector3 kept = new(LockX ? startingPos.X : position.X, LockY ? startingPos.Y : position.Y, position.Z);
        if (kept != position)
        {
            Transform.Position = kept;
        }
    }
}
