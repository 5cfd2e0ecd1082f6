using Engine.Rendering;
using Quorvel.Actors;
using Quorvel.Models.Sheet;
using Quorvel.Worlds;
using Roper;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>
/// Builds a rope bridge actor between two actors and completes at once; the bridge then hangs, is drawn and carries
/// bodies for as long as its actor lives. Undo removes nothing.
/// </summary>
public class BuildBridge : BaseCommand
{
    private readonly World world;
    private readonly ActorData actorData;
    private readonly Color color;
    private readonly string start;
    private readonly string end;
    private readonly int segmentLength;
    private IActor? actor;
    private IActor? startPoint;
    private IActor? endPoint;

    /// <summary>
    /// A bridge <paramref name="id"/> of <paramref name="segmentLength"/> points between the actors <paramref name="start"/>
    /// and <paramref name="end"/>, in <paramref name="colorHex"/> read as an HTML colour (transparent black when it does not parse).
    /// </summary>
    public BuildBridge(World world, string id, string start, string end, string colorHex, int segmentLength)
    {
        this.world = world;
        actorData = new ActorData(id, "Bridge", "RopeBridge", []);
        color = ColorStrings.ParseHtml(colorHex);
        this.start = start;
        this.end = end;
        this.segmentLength = segmentLength;
    }

    /// <summary>The bridge actor, once built.</summary>
    public IActor? Actor => actor;

    /// <exception cref="KeyNotFoundException">Either end actor is unknown.</exception>
    /// <exception cref="InvalidOperationException">The bridge cannot be built, has no <see cref="RopeBridge"/>, or the point count is negative.</exception>
    protected override Task OnExecute()
    {
        if (segmentLength < 0)
        {
            throw new InvalidOperationException("A bridge cannot have a negative number of points: " + segmentLength);
        }
        startPoint = world.Require(start);
        endPoint = world.Require(end);
        actor = world.BuildActor(actorData.Id!, actorData) ?? throw new InvalidOperationException("Bridge actor could not be built: " + actorData.Id);
        RopeBridge bridge = actor.Graphic.GraphicRoot.SceneObject.GetComponentInChildren<RopeBridge>(includeInactive: true)
            ?? throw new InvalidOperationException("No RopeBridge in the template: " + actorData.ResourcePath);
        bridge.Initialization(startPoint.Transform, endPoint.Transform, color, segmentLength);
        bridge.Transform.SetParent(world.WorldView.Root);
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
