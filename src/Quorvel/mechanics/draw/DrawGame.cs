using System.Numerics;
using Engine.Rendering;
using Quorvel.Commands;
using Quorvel.Worlds;
using Vell.Lua;

namespace Game.Draw;

/// <summary>
/// The drawing puzzle with fixed settings: a black line 0.25 wide through the points prefixed "DrawPrefix_", each in a
/// 0.25 × 0.25 box; no pencil and no sound. The chained set-up operations are accepted and ignored.
/// </summary>
public class DrawGame : StrokeCommand
{
    public DrawGame(World world, string actorId, float lineWidth, string pointNamePrefix, Vector3 checkBoxSize, Color color)
        : base(world, actorId, lineWidth, pointNamePrefix, checkBoxSize, color)
    {
    }

    /// <summary>Accepted for older scripts; changes nothing and returns this command.</summary>
    [ScriptCallable]
    public DrawGame draw(string keyName) => this;

    /// <summary>Accepted for older scripts; changes nothing and returns this command.</summary>
    [ScriptCallable]
    public DrawGame on(string bgKey) => this;

    /// <summary>Accepted for older scripts; changes nothing and returns this command.</summary>
    [ScriptCallable]
    public DrawGame anim(string animKey) => this;

    /// <summary>Accepted for older scripts; changes nothing and returns this command.</summary>
    [ScriptCallable]
    public DrawGame Setup() => this;
}
