using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Progression;

namespace Quorvel.Commands;

/// <summary>What the command factory takes from the application context: the two repositories its commands read and the player's data.</summary>
public interface ICommandFactoryContext
{
    /// <summary>The actor templates by id.</summary>
    SheetRepository<ActorData> ActorRepo { get; }

    /// <summary>The levels, looked up by world id when a world is loaded.</summary>
    WorldRepository WorldRepo { get; }

    /// <summary>The player's runtime record; the touch areas register themselves in it.</summary>
    PlayerData PlayerData { get; }
}
