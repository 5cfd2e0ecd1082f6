using System.Numerics;
using _Scripts.Commands;
using Engine.Diagnostics;
using Engine.Tasks;
using Quorvel.Actors;
using Quorvel.Worlds;
using Vell.Commands;
using Vell.Lua;

namespace Quorvel.Commands;

/// <summary>
/// The level script's one way into the game (the global "cmdFactory"): every operation turns script-friendly
/// arguments into a new command and returns it without running it. Ids and point names are looked up when the
/// command runs, except by <see cref="SetPosition"/>, which resolves its point at once. One factory serves every
/// level of a visit of the level scene.
/// </summary>
/// <remarks>
/// An argument's name says what it is, in every operation alike:
/// <list type="bullet">
/// <item><c>id</c>, <c>actorId</c>, <c>childId</c>, <c>parentId</c>, <c>eraserId</c>, <c>actorAnim</c>, <c>start</c>, <c>end</c>: an actor's id, as given to CreateActor (exact, case-sensitive); the actor must exist when the command runs.</item>
/// <item><c>templateId</c>: the Id of a row of the Actor sheet; <c>worldId</c>: the WorldId of a row of the World sheet.</item>
/// <item><c>pointName</c>, <c>startPointName</c>, <c>endPointName</c>, <c>triggerPointName</c>: a child of "Points" in the loaded world template; <c>pointNamePrefix</c>: the start of the names of several such points, taken in name order.</item>
/// <item><c>duration</c>, <c>snapDuration</c>: seconds of game time; <c>secs</c> (whole seconds) and <c>ms</c> (whole milliseconds) for the waits.</item>
/// <item><c>sizeX</c>, <c>sizeY</c>, <c>offsetX</c>, <c>offsetY</c>, <c>offsetZ</c>, <c>checkboxSizeX</c>, <c>checkboxSizeY</c>, <c>brushRadius</c>, <c>lineWidth</c>: world units (the screen is 22 units high); a box is centred on its point plus its offset.</item>
/// <item><c>scaleFrom</c>, <c>scaleTo</c>: scale factors (1 is the template's size); <c>toAngle</c>: degrees, counter-clockwise; <c>alpha</c>: 0 (invisible) to 1; <c>zoomAmount</c>: the camera's orthographic size to reach; <c>order</c>: the sorting order within the actor's layer, higher in front.</item>
/// <item><c>numBoxX</c>, <c>numBoxY</c>: how many cells a rubbed area is checked in; <c>segmentLength</c>: how many points a rope bridge has.</item>
/// <item><c>color</c>, <c>colorHex</c>: an HTML colour, "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a colour name; one that does not parse is transparent.</item>
/// <item><c>direction</c>: "left" or "right"; <c>maskMode</c>: "inside", "outside" or "none".</item>
/// <item><c>loop</c>, <c>allow</c>, <c>lockX</c>, <c>lockY</c>, <c>checkTouch</c>: booleans.</item>
/// <item><c>command</c>, <c>oldCmd</c>, <c>newCmd</c>: a command made by this factory; <c>action</c>: a Lua function; <c>condition</c>: a Lua function that returns a boolean.</item>
/// </list>
/// </remarks>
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
    [ScriptCallable]
    public Sequential Sequence() => new AutoCancelSequence();

    /// <summary>A group that starts its children together and ends when every one has ended.</summary>
    [ScriptCallable]
    public WaitAll WaitAll() => new(1);

    /// <summary>A race that starts its children together and ends when the first one ends.</summary>
    [ScriptCallable]
    public WaitAny WaitAny() => new(scheduler);

    /// <summary>Waits for <paramref name="command"/> to end.</summary>
    [ScriptCallable]
    public WaitOne WaitOne(BaseCommand command) => new(scheduler, command);

    /// <summary>A loop over its children, round after round, until a callback from its <c>Break()</c> is called.</summary>
    [ScriptCallable]
    public Repeat Repeat() => new(scheduler);

    /// <summary>A condition chain whose first condition is <paramref name="condition"/>, a function returning a boolean.</summary>
    [ScriptCallable]
    public If If(Func<bool> condition) => new(condition);

    /// <summary>Calls <paramref name="action"/> (a function, or a callback from another command) and completes at once.</summary>
    [ScriptCallable]
    public Run Run(Action action) => new(action);

    /// <summary>Runs a copy of <paramref name="oldCmd"/> in place of <paramref name="newCmd"/>.</summary>
    [ScriptCallable]
    public CloneCommand CloneCommand(BaseCommand oldCmd, BaseCommand newCmd) => new(oldCmd, newCmd);

    /// <summary>Waits <paramref name="secs"/> whole seconds of game time.</summary>
    [ScriptCallable]
    public WaitSecs WaitSecs(int secs) => new(scheduler, secs);

    /// <summary>Waits <paramref name="ms"/> milliseconds of game time.</summary>
    [ScriptCallable]
    public WaitMillis WaitMillis(int ms) => new(scheduler, ms);

    // Level and scene.

    /// <summary>Tells the level that the player may start playing (the HUD shows its playing controls).</summary>
    [ScriptCallable]
    public StartPlaying StartPlaying() => new();

    /// <summary>Tells the level that playing has stopped.</summary>
    [ScriptCallable]
    public StopPlaying StopPlaying() => new();

    /// <summary>Completes the level: the level-complete screen follows.</summary>
    [ScriptCallable]
    public CompleteLevel CompleteLevel() => new(log);

    /// <summary>Restarts the level.</summary>
    [ScriptCallable]
    public RestartLevel RestartLevel() => new();

    /// <summary>Loads the world template of the level <paramref name="worldId"/>, with its named points.</summary>
    [ScriptCallable]
    public LoadWorld LoadWorld(string worldId) => new(world, worldId, context.WorldRepo);

    /// <summary>The world camera's background in an HTML colour (transparent black when it does not parse).</summary>
    [ScriptCallable]
    public SetUpBackground SetUpBackground(string color) => new(world, ColorStrings.ParseHtml(color));

    /// <summary>Zooms the level camera to <paramref name="zoomAmount"/> over <paramref name="duration"/> seconds.</summary>
    [ScriptCallable]
    public CameraZoom CameraZoom(float zoomAmount, float duration) => new(log, zoomAmount, duration);

    /// <summary>Shows the speech dialog actor <paramref name="id"/>; its <c>SetText</c> gives callbacks that change its text.</summary>
    [ScriptCallable]
    public Dialog Dialog(string id) => new(id, world);

    /// <summary>
    /// Shows the speech dialog actor <paramref name="id"/> with the bubble's top edge <paramref name="top"/> canvas
    /// units (1920 the screen's height) below the top of the screen, so that a level can keep it off its goals.
    /// </summary>
    [ScriptCallable]
    public Dialog Dialog(string id, float top) => new(id, world, top);

    // Actors.

    /// <summary>An actor built from the template of the same id.</summary>
    [ScriptCallable]
    public CreateActor CreateActor(string id) => CreateActor(id, id);

    /// <summary>An actor built from <paramref name="templateId"/>, or from the template <paramref name="id"/> when that is empty.</summary>
    [ScriptCallable]
    public CreateActor CreateActor(string id, string? templateId) =>
        new(id, string.IsNullOrEmpty(templateId) ? id : templateId, context.ActorRepo, world);

    /// <summary>Removes the actor <paramref name="actorId"/> from the level.</summary>
    [ScriptCallable]
    public RemoveActor RemoveActor(string actorId) => new(world, actorId);

    /// <summary>
    /// Places the actor at a point plus an offset. The point is looked up now: one of a world loaded later is not
    /// found (logged "Point not found: "), and the position is then the offset from the origin.
    /// </summary>
    [ScriptCallable]
    public SetPosition SetPosition(string actorId, string pointName, float offsetX, float offsetY, float offsetZ) =>
        new(world, actorId, world.FindPoint(pointName).Position + new Vector3(offsetX, offsetY, offsetZ));

    /// <summary>Moves the actor from one named point to another in <paramref name="duration"/> seconds; points are looked up when it runs.</summary>
    [ScriptCallable]
    public MoveToPoint MoveToPoint(string actorId, string startPointName, string endPointName, float duration) =>
        new(world, actorId, startPointName, endPointName, duration);

    /// <summary>Plays the animation <paramref name="animName"/> of the actor, looping or once.</summary>
    [ScriptCallable]
    public PlayAnim PlayAnim(string actorId, string animName, bool loop) => new(world, actorId, animName, loop);

    /// <summary>Changes the actor's skin to <paramref name="skinName"/>.</summary>
    [ScriptCallable]
    public ChangeSkin ChangeSkin(string actorId, string skinName) => new(world, actorId, skinName);

    /// <summary>Faces "left" or "right" (exactly); any other string is logged and faces left.</summary>
    [ScriptCallable]
    public FaceTo FaceTo(string actorId, string direction) => new(world, actorId, ParseDirection(direction));

    /// <summary>Scales the actor from <paramref name="scaleFrom"/> to <paramref name="scaleTo"/> in <paramref name="duration"/> seconds.</summary>
    [ScriptCallable]
    public Scale Scale(string id, float scaleFrom, float scaleTo, float duration) => new(id, world, scaleFrom, scaleTo, duration);

    /// <summary>Scales the actor horizontally from <paramref name="scaleFrom"/> to <paramref name="scaleTo"/> in <paramref name="duration"/> seconds.</summary>
    [ScriptCallable]
    public ScaleX ScaleX(string id, float scaleFrom, float scaleTo, float duration) => new(id, world, scaleFrom, scaleTo, duration);

    /// <summary>Scales the actor vertically from <paramref name="scaleFrom"/> to <paramref name="scaleTo"/> in <paramref name="duration"/> seconds.</summary>
    [ScriptCallable]
    public ScaleY ScaleY(string id, float scaleFrom, float scaleTo, float duration) => new(id, world, scaleFrom, scaleTo, duration);

    /// <summary>Turns the actor to <paramref name="toAngle"/> degrees in <paramref name="duration"/> seconds.</summary>
    [ScriptCallable]
    public RotateZ RotateZ(string actorId, float toAngle, float duration) => new(world, actorId, toAngle, duration);

    /// <summary>Sets the actor's opacity, 0 (invisible) to 1 (opaque).</summary>
    [ScriptCallable]
    public SetAlpha SetAlpha(string actorId, float alpha) => new(world, actorId, alpha);

    /// <summary>Sets the drawing order of the actor's pictures; higher orders are drawn on top.</summary>
    [ScriptCallable]
    public SetSortingOrder SetSortingOrder(string actorId, int order) => new(world, actorId, order);

    /// <summary>Turns the actor's mask on or off.</summary>
    [ScriptCallable]
    public AllowMask AllowMask(string actorId, bool allow) => new(world, actorId, allow);

    /// <summary>"inside" or "outside" (exactly); anything else, or nothing, is no mask interaction.</summary>
    [ScriptCallable]
    public SetMaskMode SetMaskMode(string actorId, string? maskMode) => new(world, actorId, ParseMaskMode(maskMode));

    /// <summary>Lets the actor react to touches, or stops it.</summary>
    [ScriptCallable]
    public AllowInput AllowInput(string actorId, bool allow) => new(world, actorId, allow);

    /// <summary>Parents the child under the actor <paramref name="parentId"/>, or under the world view's root when it is empty.</summary>
    [ScriptCallable]
    public SetParent SetParent(string childId, string? parentId) => new(world, childId, parentId);

    /// <summary>Colours the actor's image or sprite with an HTML colour (transparent black when it does not parse).</summary>
    [ScriptCallable]
    public SetColorImage SetColorImage(string id, string color) => new(world, id, ColorStrings.ParseHtml(color));

    /// <summary>Writes the actor's text in an HTML colour (transparent black when it does not parse) and a font size.</summary>
    [ScriptCallable]
    public SetText SetText(string id, string text, string colorHex, float size) =>
        new(world, id, text, ColorStrings.ParseHtml(colorHex), size);

    /// <summary>Keeps actors (chained with <c>Add</c>) on the bone <paramref name="boneName"/> of the animated actor <paramref name="actorAnim"/>.</summary>
    [ScriptCallable]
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
