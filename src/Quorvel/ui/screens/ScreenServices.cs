using Engine.Diagnostics;
using QV.Audio;
using QV.SaveLoad;
using QV.Services;
using QV.UI;
using Quorvel.Audio;
using Quorvel.Progression;
using Quorvel.UI.Dialogs;
using Vell.Ads.Adapters;

namespace Quorvel.UI.Screens;

/// <summary>
/// The game's services that the screens around a level use, handed to every screen presenter's constructor; the
/// gameplay presenter fills it from the application context. The audio and vibration services come from the service
/// locator unless given, with their null stand-ins when none is registered.
/// </summary>
public sealed class ScreenServices
{
    public required PlayerData PlayerData { get; init; }

    public required LevelProgression LevelProgression { get; init; }

    public required LevelManager LevelManager { get; init; }

    public required CurrencyRepository CurrencyRepo { get; init; }

    public required ISaveManager SaveManager { get; init; }

    public required IAdAdapter Ads { get; init; }

    /// <summary>Shows the self-hiding notice; without one the notice is only logged.</summary>
    public DialogManager? DialogManager { get; init; }

    /// <summary>Loads the gameplay scene again (skip, end of game); the context's scene change in the game.</summary>
    public required Action ReloadGameplay { get; init; }

    public IAudioService Audio { get; init; } = ServiceLocator.GetService<IAudioService>() ?? NullAudioService.Value;

    public IVibrationService Vibration { get; init; } = ServiceLocator.GetService<IVibrationService>() ?? NullVibrationService.Value;

    /// <summary>The self-hiding notice with <paramref name="text"/>, the answer to a rewarded video that is not ready.</summary>
    public void ShowNotice(string text, ILog log)
    {
        if (DialogManager != null && DialogManager.TryShowModalDialog(DialogId.GenericAutoHide, out AutoHideNotificationDialog? notice))
        {
            notice.SetText(text);
            return;
        }
        log.Warning("No notice dialog to show: " + text);
    }
}
