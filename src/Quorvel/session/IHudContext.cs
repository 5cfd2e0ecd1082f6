using QV.SaveLoad;
using QV.UI;
using Quorvel.Progression;
using Vell.Ads.Adapters;

namespace Quorvel;

/// <summary>What the gameplay presenter and the screens it builds take from the application context.</summary>
public interface IHudContext
{
    PlayerData PlayerData { get; }

    LevelProgression LevelProgression { get; }

    LevelManager LevelManager { get; }

    CurrencyRepository CurrencyRepo { get; }

    ISaveManager SaveManager { get; }

    IAdAdapter Ads { get; }

    DialogManager DialogManager { get; }

    /// <summary>The game's random numbers (which fanfare plays); seeded, so that a replayed run makes the same choices.</summary>
    Random Random => Random.Shared;
}
