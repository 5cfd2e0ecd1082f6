using Engine.Objects;
using Engine.UI;
using QV.Audio;
using QV.Services;

namespace Quorvel.Audio;

/// <summary>A click for every button or switch a finger presses, on every screen of the game.</summary>
public sealed class ClickSounds : Component
{
    protected override void OnEnable() => UISystem.For(Host).Clicked += OnClicked;

    protected override void OnDisable() => UISystem.For(Host).Clicked -= OnClicked;

    private static void OnClicked(Selectable _) =>
        (ServiceLocator.GetService<IAudioService>() ?? NullAudioService.Value).PlaySound(SoundIds.Click, AudioMaster.FullVolume);
}
