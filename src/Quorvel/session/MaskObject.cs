using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Templates;
using Quorvel.Models.Runtime;
using Quorvel.Progression;
using Quorvel.Views;
using QV.UI;

namespace Quorvel;

/// <summary>
/// The hint over the picture views: a shade with a hole (<see cref="Hold"/>) over the first place not yet found, and
/// a marker ring on it. A touch on a view ("CLOSEHINT") takes the shade away; finding a place takes the marker away.
/// The hole is a sprite mask, which cuts into every sprite drawn outside masks, so it is there only with the shade:
/// left on, it punched a disc into a level's scratch cover.
/// </summary>
public sealed class MaskObject : Component
{
    /// <summary>The order in layer that the shaded objects draw at: above the pictures and whatever the level put on them.</summary>
    public const int MaskedRenderQueue = 3002;

    /// <summary>The template of the marker ring.</summary>
    public const string HintMarkerPath = "Prefabs/Objects/hint_boder";

    /// <summary>The shade's objects, shown while the hint shows.</summary>
    public SceneObject?[] ObjMasked = [];

    /// <summary>The hole in the shade, put on the hint's place.</summary>
    public Transform? Hold;

    /// <summary>Where the last hint pointed, in picture coordinates.</summary>
    public Vector3 positionHint;

    private TrainsitionHint? hintTransition;
    private bool showing;

    /// <summary>The marker ring, once a hint has been shown.</summary>
    public TrainsitionHint? HintMarker => hintTransition;

    /// <summary>Whether the shade is up.</summary>
    public bool IsShowing => showing;

    /// <summary>
    /// Points the hint at the first place of <paramref name="playerData"/>'s touch areas not yet found, puts the marker
    /// there and raises the shade. With no place left to find there is nothing to point at, and nothing shows.
    /// </summary>
    public void OnShow(PlayerData playerData)
    {
        if (playerData.ListBonudsTouch.FirstOrDefault(b => !b.CheckedPoint) is not BoundsCheck open)
        {
            return;
        }
        Vector3 center = open.Bounds.Center;
        if (Hold != null)
        {
            Hold.LocalPosition = center;
        }
        positionHint = center;
        PlaceMarker();
        SetShade(true);
    }

    /// <summary>Lowers the shade; the marker stays until the place is found.</summary>
    public void OnHide() => SetShade(false);

    /// <summary>A place was found: the marker goes.</summary>
    public void OnHintCompletedHandler() => hintTransition?.OnHide();

    protected override void Start()
    {
        Hold?.SceneObject.SetActive(showing);
        GameContentObserver.Instance?.AddObserver(TOPPICNAME.CloseHint, OnCloseHint);
        foreach (SceneObject? masked in ObjMasked)
        {
            foreach (Renderer renderer in masked?.GetComponentsInChildren<Renderer>(includeInactive: true) ?? [])
            {
                renderer.SortingOrder = MaskedRenderQueue;
            }
        }
    }

    protected override void OnDestroy() => GameContentObserver.Instance?.RemoveObserver(TOPPICNAME.CloseHint, OnCloseHint);

    private void OnCloseHint(GameContent _) => OnHide();

    private void PlaceMarker()
    {
        if (hintTransition == null)
        {
            if (Host.Resources.Load<ObjectTemplate>(HintMarkerPath) is not { } template)
            {
                Host.Log.Error("Hint marker template not found: " + HintMarkerPath);
                return;
            }
            hintTransition = UIServices.Pool.Spawn<TrainsitionHint>(template);
        }
        hintTransition?.Setposition(positionHint);
        hintTransition?.OnShow();
    }

    private void SetShade(bool visible)
    {
        showing = visible;
        Hold?.SceneObject.SetActive(visible);
        foreach (SceneObject? masked in ObjMasked)
        {
            masked?.SetActive(visible);
        }
    }
}
