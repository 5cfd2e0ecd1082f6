namespace ContentGen.Sound;

/// <summary>Every generated sound of the game, by its path under the content folder.</summary>
public static class GameSounds
{
    /// <summary>The files in the order they are written; each entry makes its WAV bytes afresh.</summary>
    public static IReadOnlyList<(string Path, Func<byte[]> Make)> Files { get; } =
    [
        ("Sound/SoundEffect/Pencil.wav", () => LoopSounds.Pencil().ToWav()),
        ("Sound/SoundEffect/Erase.wav", () => LoopSounds.Erase().ToWav()),
        ("Sound/SoundEffect/Win1.wav", () => EffectSounds.Win1().ToWav()),
        ("Sound/SoundEffect/Win2.wav", () => EffectSounds.Win2().ToWav()),
        ("Sound/Groups/Tap.wav", () => EffectSounds.Tap().ToWav()),
        ("Sound/Groups/WrongTap.wav", () => EffectSounds.WrongTap().ToWav()),
        ("Sound/Groups/Click.wav", () => EffectSounds.Click().ToWav()),
        ("Sound/Groups/Found.wav", () => EffectSounds.Found().ToWav()),
        ("Sound/Music/Gameplay.wav", () => MusicLoop.Gameplay().ToWav()),
        ("Sound/Music/Menu.wav", () => MusicLoop.Menu().ToWav()),
    ];

    /// <summary>Writes every sound under <paramref name="contentFolder"/>.</summary>
    public static void Write(string contentFolder)
    {
        foreach (var (path, make) in Files)
        {
            string file = Path.Combine(contentFolder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, make());
        }
    }
}
