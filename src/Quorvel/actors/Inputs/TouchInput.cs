using Engine.Input;
using Engine.Objects;
using Engine.Physics;

namespace Quorvel.Actors.Inputs;

/// <summary>
/// Makes an actor touchable through a selectable and a trigger box collider on the object that carries its drawing,
/// added when activated and destroyed when deactivated. Callbacks registered on the events stay across switches.
/// </summary>
public sealed class TouchInput : IInput
{
    private readonly SceneObject graphicGo;
    private Selectable? selectable;

    public TouchInput(SceneObject graphicGo) => this.graphicGo = graphicGo;

    public event Action? OnSelected;

    public event Action? OnDeselected;

    public bool IsActive { get; private set; }

    public bool IsSelected => selectable is { IsDestroyed: false, IsSelected: true };

    public bool Draggable { get; set; }

    /// <summary>The object whose collider the finger touches.</summary>
    public SceneObject GraphicObject => graphicGo;

    /// <summary>
    /// Switches touch on (a trigger box collider unless one is there, and a selectable that deselects on lift unless one
    /// is there) or off (both destroyed). Parts already waiting for their end-of-frame destruction count as gone, so that
    /// switching off and on again within one frame leaves the actor touchable.
    /// </summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        if (active)
        {
            Activate();
        }
        else
        {
            Live<Selectable>()?.Destroy();
            Live<BoxCollider2D>()?.Destroy();
        }
    }

    private void Activate()
    {
        if (Live<BoxCollider2D>() == null)
        {
            graphicGo.AddComponent<BoxCollider2D>().IsTrigger = true;
        }
        if (Live<Selectable>() != null)
        {
            return;
        }
        selectable = graphicGo.AddComponent<Selectable>();
        selectable.DeselectOnUp = true;
        selectable.Selected += _ => OnSelected?.Invoke();
        selectable.Deselected += () => OnDeselected?.Invoke();
    }

    private T? Live<T>() where T : Component => graphicGo.GetComponents<T>().FirstOrDefault(c => !c.IsDestroyPending);
}
