using Quorvel.Commands;
using Quorvel.Progression;
using Vell.Ads.Adapters;
using Vell.Analytics.Tracking.Trackers;

namespace Quorvel;

/// <summary>What the level session takes from the application context, beyond what its command factory takes.</summary>
public interface ILevelSessionContext : ICommandFactoryContext
{
    LevelProgression LevelProgression { get; }

    IAdAdapter Ads { get; }

    IAnalyticTracker Tracker { get; }
}
