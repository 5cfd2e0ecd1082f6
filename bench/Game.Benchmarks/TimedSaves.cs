/*
 * Wraps the save manager that the base services create, so that its two save calls are measured
 * into the host's section times and everything else passes straight through. SwitchProbe reads the
 * time under the same key at the start of a frame and then clears the sections, so a save appears
 * in the next frame's record.
 */
using Engine.Diagnostics;
using Engine.Frame;
using Quorvel.App;
using Quorvel.Config;
using QV.SaveLoad;

namespace Game.Benchmarks;

/// <summary>The game's services with every save timed under <see cref="Section"/> of the host's section times.</summary>
internal sealed class TimedSaves(GameHost host, GameSettings settings, GameOptions options) : GameServices(host, settings, options)
{
    public const string Section = "save";

    public override ISaveManager CreateSaveManager(GameContext context) => new Timed(base.CreateSaveManager(context), Host.Sections);

    private sealed class Timed(ISaveManager inner, SectionTimes sections) : ISaveManager
    {
        public bool DisableAsync { get => inner.DisableAsync; set => inner.DisableAsync = value; }

        public bool NeedRecoverFromCorruptedSave => inner.NeedRecoverFromCorruptedSave;

        public void AddSaveLoadStrategy(IGameSaver gameSaver, IGameLoader gameLoader) => inner.AddSaveLoadStrategy(gameSaver, gameLoader);

        /// <summary>
        /// The section closes when this method exits, also if the inner save throws.
        /// </summary>
        public bool Save()
        {
            using SectionTimes.Section _ = sections.Measure(Section);
            return inner.Save();
        }

        /// <summary>
        /// Covers only the call itself: work still running after the inner call returns is not
        /// counted.
        /// </summary>
        public void SaveAsync(Action? onComplete)
        {
            using SectionTimes.Section _ = sections.Measure(Section);
            inner.SaveAsync(onComplete);
        }

        public bool Load() => inner.Load();

        public void LoadAsync(Action? onComplete) => inner.LoadAsync(onComplete);

        public IGameSaver? GetSaver(int version) => inner.GetSaver(version);

        public IGameLoader? GetLoader(int version) => inner.GetLoader(version);

        public string GetRawFileContent() => inner.GetRawFileContent();

        public void ParseRootToSaveFile(ISaveRoot saveRoot, int version) => inner.ParseRootToSaveFile(saveRoot, version);
    }
}
