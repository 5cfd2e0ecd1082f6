/*
 * Gives the level scene and HUD their services as a plain property bag attached to a scene object.
 * SessionStage fills in the repositories, progression and managers before it initializes the
 * scene.
 */
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Progression;
using QV.SaveLoad;
using QV.SceneManagement;
using QV.UI;
using Vell.Ads.Adapters;
using Vell.Analytics.Tracking.Trackers;
using Vell.Lua.Binding;

namespace Quorvel.Tests.Session;

/// <summary>The application context as the level scene sees it: the game's services over the stage's levels.</summary>
internal sealed class SessionContext : BaseContext, ILevelSessionContext, IHudContext
{
    /// <summary>
    /// The null! members have no usable default and must be assigned before the scene is
    /// initialized.
    /// </summary>
    public SheetRepository<ActorData> ActorRepo { get; set; } = null!;

    public WorldRepository WorldRepo { get; set; } = null!;

    public PlayerData PlayerData { get; set; } = new();

    public LevelProgression LevelProgression { get; set; } = null!;

    public LevelManager LevelManager { get; set; } = null!;

    public CurrencyRepository CurrencyRepo { get; set; } = new();

    /// <summary>
    /// The scene sees the interface while tests reach the same instance through Saves; Ads and
    /// Tracker are paired with their doubles likewise.
    /// </summary>
    public ISaveManager SaveManager => Saves;

    public CountingSaveManager Saves { get; } = new();

    public IAdAdapter Ads => FakeAds;

    public FakeAds FakeAds { get; } = new();

    public IAnalyticTracker Tracker => Recorder;

    public LuaLimits ScriptLimits { get; set; } = new();

    public RecordingTracker Recorder { get; } = new();

    public DialogManager DialogManager { get; set; } = null!;
}
