using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Engine.Rendering;
using Engine.Templates;
using Quorvel.Actors;
using Quorvel.Audio;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// The drawing puzzle that level scripts configure: one stroke through every world point named with a prefix, in a
/// line of the script's width and colour. A pencil follows the finger and a looping pencil sound plays while it is
/// down (unless the player's sound volume is 0); a touch that begins on the user interface shows neither but still draws.
/// </summary>
public class DrawPattern : StrokeCommand
{
    /// <summary>The template of the pencil shown under the finger.</summary>
    public const string PencilPath = "Prefabs/Objects/Pen_Pencil";

    /// <summary>The sound-controller clip that plays while the finger draws.</summary>
    public const string PencilSound = "Pencil";

    private const int LineSortingOrder = 10;

    private readonly ICommandFactoryContext context;
    private int layer;
    private BaseCommand? actorDown;
    private SceneObject? pencil;

    public DrawPattern(World world, string actorId, float lineWidth, string pointNamePrefix, Vector3 checkBoxSize, Color color, ICommandFactoryContext context)
        : base(world, actorId, lineWidth, pointNamePrefix, checkBoxSize, color)
    {
        this.context = context;
    }

    /// <summary>The pencil shown under the finger, once the command has run (null when its template is missing).</summary>
    public SceneObject? Pencil => pencil;

    /// <summary>The command stored by <see cref="AddActorDraw"/>; nothing runs it.</summary>
    public BaseCommand? ActorDown => actorDown;

    /// <summary>Puts the line at depth −<paramref name="layer"/>, so that it draws in front of or behind actors at other depths.</summary>
    [ScriptCallable]
    public DrawPattern SetSortingOrder(int layer)
    {
        this.layer = layer;
        return this;
    }

    /// <summary>Keeps a command for the scripts that hand one over; the drawing does not run it.</summary>
    [ScriptCallable]
    public DrawPattern AddActorDraw(BaseCommand command)
    {
        actorDown = command;
        return this;
    }

    protected override void PrepareLine()
    {
        lineRenderer!.SortingOrder = LineSortingOrder;
        Transform node = lineActor!.Transform;
        Vector3 position = node.Position;
        node.Position = new Vector3(position.X, position.Y, -layer);
        lineRenderer.UseWorldSpace = false;
    }

    protected override void PrepareTools()
    {
        ObjectTemplate? template = Host.Resources.Load<ObjectTemplate>(PencilPath);
        pencil = template == null ? null : ActorPool.Spawn(template);
        pencil?.SetActive(false);
    }

    protected override void MoveTools(Vector2 position)
    {
        if (pencil != null)
        {
            pencil.Transform.Position = new Vector3(position, 0f);
        }
    }

    protected override void PutToolsAway()
    {
        SoundController.Instance?.DestroySoundEffect();
        pencil?.SetActive(false);
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        Host.Fingers.FingerDown += OnFingerDown;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        Host.Fingers.FingerDown -= OnFingerDown;
    }

    private void OnFingerDown(Finger finger)
    {
        if (finger.StartedOverUI)
        {
            return;
        }
        if (context.PlayerData.SoundVolume > 0)
        {
            SoundController.Instance?.PlaySound(PencilSound, loop: true);
        }
        pencil?.SetActive(true);
    }
}
