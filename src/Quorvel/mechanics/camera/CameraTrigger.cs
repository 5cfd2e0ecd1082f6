using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.UI;
using Quorvel.Views;

namespace Quorvel.Mechanics.Cameras;

/// <summary>
/// Turns a tap on a picture view (one finger, still, lifted within <see cref="MaxTapSeconds"/>) into the notice
/// "ONCLICK" with the tap's screen position and the zoom camera. A touch while another finger is on the screen is ignored,
/// and so is every touch while the HUD keeps touches from the level.
/// </summary>
public sealed class CameraTrigger : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The longest touch that still counts as a tap.</summary>
    public const float MaxTapSeconds = 0.3f;

    // Squared screen distance under which the finger counts as not having moved.
    private const float StillDistanceSquared = 1e-10f;

    // Frame times summed in floats: without some slack a touch of exactly the longest tap would miss by a rounding.
    private const float TimeSlack = 1e-4f;

    public Vector2 posStart;
    public Vector2 PosMove;
    public float timeTouchDelay;
    public bool StartTimeDelay;

    private readonly LevelTouchGateLink gate = new();
    private Finger? pointer;

    /// <summary>A finger went down on the view.</summary>
    public void OnTriggerDown()
    {
        Fingers fingers = Host.Fingers;
        if (!gate.IsOpen(Host) || fingers.TouchCount != 1 || PointerOnScreen(fingers) is not { } finger)
        {
            return;
        }
        pointer = finger;
        posStart = PosMove = finger.ScreenPosition;
        timeTouchDelay = 0f;
        StartTimeDelay = true;
        GameContentObserver.Instance?.Notify(TOPPICNAME.CloseHint, new GameContent());
    }

    /// <summary>The finger moved on the view.</summary>
    public void OnTriggerMove()
    {
        if (pointer != null)
        {
            PosMove = pointer.ScreenPosition;
        }
    }

    /// <summary>The finger lifted from the view.</summary>
    public void OnTriggerUp()
    {
        if (!gate.IsOpen(Host) || Host.Fingers.TouchCount != 1)
        {
            return;
        }
        StartTimeDelay = false;
        if (pointer == null)
        {
            return;
        }
        if (Vector2.DistanceSquared(posStart, PosMove) < StillDistanceSquared && timeTouchDelay <= MaxTapSeconds + TimeSlack)
        {
            var tap = new GameContent
            {
                PositionOnClick = new Vector3(pointer.ScreenPosition, 0f),
                Camera = Host.FindObjectOfType<PanZoom>(),
                View = SceneObject.Name == CameraMovement.SecondViewName ? CameraType.Camera2 : CameraType.Camera1,
            };
            GameContentObserver.Instance?.Notify(TOPPICNAME.OnClick, tap);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnTriggerDown();

    void IDragHandler.OnDrag(PointerEventData eventData) => OnTriggerMove();

    // The UI only reports a drag once the finger has gone some pixels, so the last position is taken again here:
    // a finger that crept less than that is still no tap.
    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        OnTriggerMove();
        OnTriggerUp();
    }

    protected override void Update()
    {
        if (StartTimeDelay)
        {
            timeTouchDelay += Host.Time.DeltaTime;
        }
    }

    private static Finger? PointerOnScreen(Fingers fingers) => fingers.Active.Count == 1 ? fingers.Active[0] : null;
}
