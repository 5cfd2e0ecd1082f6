using System.Numerics;
using _Scripts.Commands;
using Engine.Diagnostics;
using Engine.Tasks;
using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>
/// The level script's one way into the game (the global "cmdFactory"): every operation turns script-friendly
/// arguments into a new command and returns it without running it. Ids and point names are looked up when the
/// command runs, except by <see cref="SetPosition"/>, which resolves its point at once. One factory serves every
/// level of a visit of the level scene.
/// </summary>
public partial class CommandFactory
{
    private readonly ICommandFactoryContext context;
    private readonly World world;
    private readonly FrameScheduler scheduler;
    private readonly ILog log;

    public CommandFactory(ICommandFactoryContext context, World world)
    {
        this.context = context;
        this.world = world;
        var host = world.WorldView.Root.SceneObject.Host;
        scheduler = host.Scheduler;
        log = host.Log;
    }

    // Flow and timing.

    /// <summary>A sequence that the scene messages "exsce" and "cltask" cancel.</summary>
    public Sequential Sequence() => new AutoCancelSequence();

    public WaitAll WaitAll() => new(1);

    public WaitAny WaitAny() => new(scheduler);

    public WaitOne WaitOne(BaseCommand command) => new(scheduler, command);

    public Repeat Repeat() => new(scheduler);

    public If If(Func<bool> condition) => new(condition);

    public Run Run(Action action) => new(action);

    public CloneCommand CloneCommand(BaseCommand oldCmd, BaseCommand newCmd) => new(oldCmd, newCmd);

    public WaitSecs WaitSecs(int secs) => new(scheduler, secs);

    public WaitMillis WaitMillis(int ms) => new(scheduler, ms);

    // Level and scene.

    public StartPlaying StartPlaying() => new();

    public StopPlaying StopPlaying() => new();

    public CompleteLevel CompleteLevel() => new(log);

    public RestartLevel RestartLevel() => new();

    public LoadWorld LoadWorld(string worldId) => new(world, worldId, context.WorldRepo);

    /// <summary>The world camera's background in an HTML colour (transparent black when it does not parse).</summary>
    public SetUpBackground SetUpBackground(string color) => new(world, ColorStrings.ParseHtml(color));

    public CameraZoom CameraZoom(float zoomAmount, float duration) => new(log, zoomAmount, duration);

    public Dialog Dialog(string id) => new(id, world);

    // Actors.

    /// <summary>An actor built from the template of the same id.</summary>
    public CreateActor CreateActor(string id) => CreateActor(id, id);

    /// <summary>An actor built from <paramref name="templateId"/>, or from the template <paramref name="id"/> when that is empty.</summary>
    public CreateActor CreateActor(string id, string? templateId) =>
        new(id, string.IsNullOrEmpty(templateId) ? id : templateId, context.ActorRepo, world);

    public RemoveActor RemoveActor(string actorId) => new(world, actorId);

    /// <summary>
    /// Places the actor at a point plus an offset. The point is looked up now: one of a world loaded later is not
    /// found (logged "Point not found: "), and the position is then the offset from the origin.
    /// </summary>
    public SetPosition SetPosition(string actorId, string pointName, float offsetX, float offsetY, float offsetZ) =>
        new(world, actorId, world.FindPoint(pointName).Position + new Vector3(offsetX, offsetY, offsetZ));

    public MoveToPoint MoveToPoint(string actorId, string startPointName, string endPointName, float duration) =>
        new(world, actorId, startPointName, endPointName, duration);

    public PlayAnim PlayAnim(string actorId, string animName, bool loop) => new(world, actorId, animName, loop);

    public ChangeSkin ChangeSkin(string actorId, string skinName) => new(world, actorId, skinName);

    /// <summary>Faces "left" or "right" (exactly); any other string is logged and faces left.</summary>
    public FaceTo FaceTo(string actorId, string direction) => new(world, actorId, ParseDirection(direction));

    public Scale Scale(string id, float scaleFrom, float scaleTo, float duration) => new(id, world, scaleFrom, scaleTo, duration);

    public ScaleX ScaleX(string id, float scaleFrom, float scaleTo, float duration) => new(id, world, scaleFrom, scaleTo, duration);

    public ScaleY ScaleY(string id, float scaleFrom, float scaleTo, float duration) => new(id, world, scaleFrom, scaleTo, duration);

    public RotateZ RotateZ(string actorId, float toAngle, float duration) => new(world, actorId, toAngle, duration);

    public SetAlpha SetAlpha(string actorId, float alpha) => new(world, actorId, alpha);

    public SetSortingOrder SetSortingOrder(string actorId, int order) => new(world, actorId, order);

    public AllowMask AllowMask(string actorId, bool allow) => new(world, actorId, allow);

    /// <summary>"inside" or "outside" (exactly); anything else, or nothing, is no mask interaction.</summary>
    public SetMaskMode SetMaskMode(string actorId, string? maskMode) => new(world, actorId, ParseMaskMode(maskMode));

    public AllowInput AllowInput(string actorId, bool allow) => new(world, actorId, allow);

    /// <summary>Parents the child under the actor <paramref name="parentId"/>, or under the world view's root when it is empty.</summary>
    public SetParent SetParent(string childId, string? parentId) => new(world, childId, parentId);

    /// <summary>Colours the actor's image or sprite with an HTML colour (transparent black when it does not parse).</summary>
    public SetColorImage SetColorImage(string id, string color) => new(world, id, ColorStrings.ParseHtml(color));

    /// <summary>Writes the actor's text in an HTML colour (transparent black when it does not parse) and a font size.</summary>
    public SetText SetText(string id, string text, string colorHex, float size) =>
        new(world, id, text, ColorStrings.ParseHtml(colorHex), size);

    public ConstraintBoneAnim ConstraintBoneAnim(string actorAnim, string boneName) => new(world, actorAnim, boneName);

    private Direction ParseDirection(string direction)
    {
        switch (direction)
        {
            case "left":
                return Direction.Left;
            case "right":
                return Direction.Right;
            default:
                log.Error("Incorrect direction. Only use left or right: " + direction);
                return Direction.Left;
        }
    }

    private static MaskMode ParseMaskMode(string? maskMode) => maskMode switch
    {
        "inside" => MaskMode.Inside,
        "outside" => MaskMode.Outside,
        _ => MaskMode.None,
    };
}
