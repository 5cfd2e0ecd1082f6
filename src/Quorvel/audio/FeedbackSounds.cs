using Engine.Objects;
using QV.Audio;
using QV.Observers;
using QV.Services;
using Quorvel.Views;

namespace Quorvel.Audio;

/// <summary>
/// The sounds of play on the pictures: a tap on a view, the chime of a place found, and the buzz of a wrong tap with a
/// short vibration. The effects bus carries the sound setting, the vibration service its own switch.
/// </summary>
public sealed class FeedbackSounds : Component
{
    private Observer<GameContent>? observer;

    private static IAudioService Audio => ServiceLocator.GetService<IAudioService>() ?? NullAudioService.Value;

    private static IVibrationService Vibration => ServiceLocator.GetService<IVibrationService>() ?? NullVibrationService.Value;

    /// <summary>A wrong move: the buzz and the vibration.</summary>
    public static void PlayWrong()
    {
        Audio.PlaySound(SoundIds.WrongTap, AudioMaster.FullVolume);
        Vibration.Play(SoundIds.WrongVibrationMs);
    }

    protected override void Start()
    {
        observer = GameContentObserver.Instance;
        observer?.AddObserver(TOPPICNAME.OnClick, OnTap);
        observer?.AddObserver(TOPPICNAME.CollectPoint, OnFound);
        observer?.AddObserver(TOPPICNAME.ChangeHeart, OnWrong);
    }

    protected override void OnDestroy()
    {
        observer?.RemoveObserver(TOPPICNAME.OnClick, OnTap);
        observer?.RemoveObserver(TOPPICNAME.CollectPoint, OnFound);
        observer?.RemoveObserver(TOPPICNAME.ChangeHeart, OnWrong);
    }

    private static void OnTap(GameContent _) => Audio.PlaySound(SoundIds.Tap, AudioMaster.FullVolume);

    private static void OnFound(GameContent _) => Audio.PlaySound(SoundIds.Found, AudioMaster.FullVolume);

    private static void OnWrong(GameContent _) => PlayWrong();
}
