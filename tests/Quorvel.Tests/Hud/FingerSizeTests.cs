using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Quorvel.Tests.Data;

namespace Quorvel.Tests.Hud;

/// <summary>
/// The 1080-unit-wide canvas stands for a phone about 68 mm wide, so 9 mm, the least a fingertip hits surely, is
/// 144 canvas units.
/// </summary>
public sealed class FingerSizeTests : IDisposable
{
    private const float FingerUnits = 144f;

    private readonly HudStage s = new();

    public void Dispose() => s.Dispose();

    [Fact]
    public void Every_button_of_the_display_and_its_screens_is_at_least_a_finger_wide_and_high()
    {
        // Every screen over the display, stretched over it as the level scene places them.
        foreach (string file in Directory.GetFiles(Path.Combine(ContentPaths.Root, "content", "Prefabs", "UI", "Screens"), "*.json"))
        {
            string path = "Prefabs/UI/Screens/" + Path.GetFileNameWithoutExtension(file);
            if (s.Host.Resources.Load<ObjectTemplate>(path)?.Instantiate(s.Presenter.Transform) is SceneObject view && view.Name != "LevelItem")
            {
                RectTransform.Of(view).Stretch();
            }
        }
        var buttons = s.Host.FindObjectsOfType<Button>(includeInactive: true)
            // The home screen's spare buttons have no place on the screen and never show.
            .Where(b => !b.Transform.Path.Contains("/Extras/", StringComparison.Ordinal))
            .ToList();
        var small = buttons
            .Select(b => (Path: b.Transform.Path, Size: b.RectTransform.Size))
            .Where(b => b.Size.X < FingerUnits || b.Size.Y < FingerUnits)
            .Select(b => $"{b.Path} {b.Size.X:F0} x {b.Size.Y:F0}")
            .ToList();

        Assert.True(buttons.Count > 20, $"only {buttons.Count} buttons found");
        Assert.True(small.Count == 0, "smaller than a finger: " + string.Join("; ", small));
    }
}
