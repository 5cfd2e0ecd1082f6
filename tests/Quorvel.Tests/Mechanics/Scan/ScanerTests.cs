/*
 * Checks that Scaner loads each named sprite into a new image under the answer panel, counting the
 * names up from 1 and taking the size from the sprite.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scan;
using Quorvel.Tests.Worlds;

namespace Quorvel.Tests.Mechanics.Scan;

public sealed class ScanerTests
{
    [Fact]
    public void EachImageGoesUnderTheAnswerPanelAtItsNativeSizeNamedWithARunningNumber()
    {
        var scene = new WorldScene();
        var panel = new SceneObject("panelAnswer", scene.Host);
        Scaner scaner = new SceneObject("Scaner", scene.Host).AddComponent<Scaner>();
        scaner.panelAnswer = panel.Transform;

        Image first = scaner.SetImage("RenderCheck/Panel");
        Image second = scaner.SetImage("RenderCheck/Button");

        Assert.Equal(["answer1", "answer2"], panel.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(new Vector2(96, 96), RectTransform.Of(first.SceneObject).SizeDelta);
        Assert.Equal(new Vector2(240, 88), RectTransform.Of(second.SceneObject).SizeDelta);
        // SetImage was given the path without "Sprites/", yet must end up with the very instance
        // that the resources return for the full path.
        Assert.Same(second.Sprite, scene.Host.Resources.Load<Engine.Rendering.Sprite>("Sprites/RenderCheck/Button"));
    }
}
