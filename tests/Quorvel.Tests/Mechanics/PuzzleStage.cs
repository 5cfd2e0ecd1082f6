using System.Numerics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Quorvel.Audio;
using Quorvel.Tests.Audio;
using Quorvel.Tests.Commands;
using Quorvel.Tests.Worlds;
using QV.Audio;
using QV.Services;

namespace Quorvel.Tests.Mechanics;

/// <summary>
/// A level stage with the "Puzzles" world (points D_1 (-2, 0), D_2 (0, 2), D_3 (2, 0), DrawPrefix_1 (-1, -3),
/// DrawPrefix_2 (1, -3), Scratch (0, 0), Card (1, -4)), the sound controller, and a vibration service over a
/// recording motor. Fingers are placed at world points of the level camera (128 pixels a unit).
/// </summary>
internal sealed class PuzzleStage
{
    public PuzzleStage()
    {
        Stage = new LevelStage(loadTrack: false);
        Stage.Scene.LoadWorld("Worlds/Test/Puzzles");
        Host.Resources.Components.RegisterAssembly(typeof(AudioSource).Assembly);
        Host.Resources.Load<IObjectTemplate>("Sound/Templates/SoundController")!.Instantiate();
        ServiceLocator.Register<IVibrationService>(new VibrationSimple(Motor));
        Host.Step();
    }

    public LevelStage Stage { get; }

    public HeadlessHost Host => Stage.Host;

    public RecordingVibrationDevice Motor { get; } = new();

    public static Vector2 At(float x, float y) => WorldScene.ScreenOf(new Vector3(x, y, 0));

    public Task Start(Vell.Commands.ICommand command)
    {
        Task run = Stage.Start(command);
        Host.Step();
        return run;
    }

    public void Down(float x, float y, int id = 0) => Host.Down(At(x, y), id);

    public void Move(float x, float y, int id = 0) => Host.Move(At(x, y), id);

    /// <summary>Presses at the first world point, moves through the others one frame each, and lifts.</summary>
    public void Stroke(params Vector2[] world) => Host.Drag(world.Select(p => At(p.X, p.Y)).ToList());

    public int SoundEffects(string clip) =>
        Host.FindObjectsOfType<SoundEffect>(includeInactive: true).Count(e => e.Sound?.Clip?.Name == clip && !e.SceneObject.IsDestroyPending);

    /// <summary>A button over the lower left quarter of the screen (screen pixels 0 to 256 across and 0 to 512 up).</summary>
    public void AddButtonInCorner()
    {
        UISystem.For(Host);
        var canvas = new SceneObject("Canvas", Host);
        canvas.AddComponent<Canvas>();
        var node = new SceneObject("Button", Host);
        node.Transform.SetParent(canvas.Transform, false);
        RectTransform rect = RectTransform.Of(node);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0.25f, 0.25f);
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        node.AddComponent<Image>();
        node.AddComponent<Button>();
        Host.Step();
    }
}
