using Quorvel.Commands;
using Quorvel.Progression;
using Vell.Ads.Adapters;
using Vell.Analytics.Tracking.Trackers;
using Vell.Lua.Binding;

namespace Quorvel;

/// <summary>What the level session takes from the application context, beyond what its command factory takes.</summary>
public interface ILevelSessionContext : ICommandFactoryContext
{
    LevelProgression LevelProgression { get; }

    IAdAdapter Ads { get; }

    IAnalyticTracker Tracker { get; }

    /// <summary>What the level scripts' Lua state may spend.</summary>
    LuaLimits ScriptLimits => new();
}
