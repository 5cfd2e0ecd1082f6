/*
 * Exercises ImageEffect.Apply, which runs a camera's enabled effects as a chain over a source, a
 * scratch and a target texture. Named effects log which textures they are handed, and NoBlit
 * records copies without making them. The tests therefore check the routing between textures, not
 * pixels.
 */
using Engine.Cameras;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public class ImageEffectTests
{
    [Fact]
    public void Effects_run_in_component_order_each_on_the_previous_output_and_the_last_writes_the_target()
    {
        var host = new HeadlessHost();
        var node = new SceneObject("Camera", host);
        Camera camera = node.AddComponent<Camera>();
        var steps = new List<string>();
        foreach (string name in new[] { "a", "b", "c" })
        {
            node.AddComponent<Named>().Configure(name, steps);
        }
        node.AddComponent<Named>().Configure("off", steps).Enabled = false;
        RenderTexture source = new(4, 4, "source"), scratch = new(4, 4, "scratch"), target = new(4, 4, "target");

        // Source and scratch swap roles after each effect, so none reads the texture it writes,
        // and the source's first content is lost once b writes to it. The disabled effect must not
        // count as the last one, or c would write to scratch and leave the target empty.
        ImageEffect.Apply(camera, source, scratch, target, new NoBlit());

        Assert.Equal(["a: source -> scratch", "b: scratch -> source", "c: source -> target"], steps);
    }

    [Fact]
    public void Without_enabled_effects_the_picture_is_copied_as_it_is()
    {
        var host = new HeadlessHost();
        Camera camera = new SceneObject("Camera", host).AddComponent<Camera>();
        var blit = new NoBlit();
        RenderTexture source = new(4, 4), target = new(4, 4);

        Assert.False(ImageEffect.HasAny(camera));
        // With no effect to write the target, one direct copy has to fill it, bypassing the
        // scratch texture.
        ImageEffect.Apply(camera, source, new RenderTexture(4, 4), target, blit);

        Assert.Equal([(source, target)], blit.Copies);
    }

    private sealed class Named : ImageEffect
    {
        private string name = "";
        private List<string> steps = new();

        public Named Configure(string effectName, List<string> log)
        {
            name = effectName;
            // The effects of a test share this list, which is what makes their order visible.
            steps = log;
            return this;
        }

        protected internal override void OnRenderImage(RenderTexture source, RenderTexture destination, IImageBlit blit) =>
            steps.Add($"{name}: {source.Name} -> {destination.Name}");
    }

    private sealed class NoBlit : IImageBlit
    {
        public List<(Texture, RenderTexture)> Copies { get; } = new();

        public void Blit(Texture source, RenderTexture destination, ImageMaterial? material = null) => Copies.Add((source, destination));
    }
}
