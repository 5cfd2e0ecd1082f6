using Vell.Lua;

namespace Quorvel.Commands;

public partial class CommandFactory
{
    /// <summary>A rope bridge of <paramref name="segmentLength"/> points between two actors, in an HTML colour.</summary>
    [ScriptCallable]
    public BuildBridge BuildBridge(string id, string start, string end, string colorHex, int segmentLength) =>
        new(world, id, start, end, colorHex, segmentLength);
}
