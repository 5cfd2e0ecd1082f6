using Quorvel.Actors;
using Quorvel.Worlds;

namespace Quorvel.Commands;

/// <summary>Actor look-ups for commands, which cannot do their work without the actor.</summary>
internal static class WorldLookups
{
    /// <summary>The actor of <paramref name="id"/>; a missing one (which the world has logged) faults the command.</summary>
    /// <exception cref="KeyNotFoundException">The world has no such actor.</exception>
    public static IActor Require(this World world, string id) =>
        world.FindActor(id) ?? throw new KeyNotFoundException("Actor id not found: " + id);
}
