/*
 * Checks an image effect that blends the camera's picture with the frame before it.
 * ImageEffect.Apply runs the effect against a RecordingBlit, which draws nothing and only notes
 * what each copy was given. The constructor steps the host once after adding the effect, and the
 * tests then look at its pastFrame, its transparency and the material shared through the class.
 */
using Engine.Cameras;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Tests.Cameras;

public class ClearFlagsImageEffectTests
{
    private readonly HeadlessHost host = TestHost.Create();
    private readonly Camera camera;
    private readonly ClearFlagsImageEffect effect;
    private readonly RenderTexture source = new(1080, 1920, "source"), scratch = new(1080, 1920, "scratch"), screen = new(1080, 1920, "screen");

    public ClearFlagsImageEffectTests()
    {
        var node = new SceneObject("Camera", host);
        camera = node.AddComponent<Camera>();
        effect = node.AddComponent<ClearFlagsImageEffect>();
        host.Step();
    }

    /// <summary>
    /// The transparency handed to the material is held between 0 and 1: 1.7 becomes 1 and -2
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-2f, 0f)]
    public void Each_frame_is_drawn_through_the_blend_with_the_last_one_and_then_kept_as_the_last_one(float maxTransparency, float passed)
    {
        effect.maxTransparency = maxTransparency;
        var blits = new RecordingBlit();

        ImageEffect.Apply(camera, source, scratch, screen, blits);

        Assert.Equal(2, blits.Calls.Count);
        (Texture from, RenderTexture into, ImageMaterial? material, Texture? previous, float transparency) = blits.Calls[0];
        Assert.Same(source, from);
        Assert.Same(screen, into);
        Assert.Same(ClearFlagsImageEffect.SharedMaterial, material);
        Assert.Equal("Hidden/ClearFlagsImageEffect", material!.Shader.Name);
        Assert.Same(effect.pastFrame, previous);
        Assert.Equal(passed, transparency);
        // Second copy: the blended screen goes into pastFrame with no material. It has to come
        // last, or the blend would read the new picture as the previous one.
        Assert.Equal((screen, effect.pastFrame, (ImageMaterial?)null), (blits.Calls[1].From, blits.Calls[1].Into, blits.Calls[1].Material));
    }

    [Fact]
    public void The_last_frame_has_the_screens_size()
    {
        Assert.NotNull(effect.pastFrame);
        Assert.Equal((host.Screen.Width, host.Screen.Height), (effect.pastFrame!.Width, effect.pastFrame.Height));
    }

    [Fact]
    public void Disabling_an_effect_drops_the_shared_material_and_the_next_use_makes_a_new_one()
    {
        ImageMaterial before = ClearFlagsImageEffect.SharedMaterial;

        effect.Enabled = false;

        Assert.False(ImageEffect.HasAny(camera));
        // Reading SharedMaterial creates a material when there is none, so the one from before
        // must be fetched before disabling.
        Assert.NotSame(before, ClearFlagsImageEffect.SharedMaterial);
    }

    private sealed class RecordingBlit : IImageBlit
    {
        public List<(Texture From, RenderTexture Into, ImageMaterial? Material, Texture? Previous, float Transparency)> Calls { get; } = new();

        // The material is shared and changed in place, so its values are read at the time of the call.
        public void Blit(Texture source, RenderTexture destination, ImageMaterial? material = null) =>
            Calls.Add((source, destination, material, material?.GetTexture("_PrevFrame"), material?.GetFloat("_MaxTransparency") ?? float.NaN));
    }
}
