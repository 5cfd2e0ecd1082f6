/*
 * Sets up the surroundings the sound controller tests share: a headless host, a memory log and the
 * controller made from its template. Everything happens in the constructor, so a test can use the
 * controller at once and then steps Host to let time pass.
 */
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Templates;
using Quorvel.Audio;
using Quorvel.Tests.Data;
using QV.Audio;

namespace Quorvel.Tests.Audio;

/// <summary>A headless host over the shipped content with the sound controller's template in its scene.</summary>
internal sealed class SoundScene
{
    public SoundScene()
    {
        Log = new MemoryLogSink();
        Host = new HeadlessHost(new GameHostOptions { Log = new Log(Log), ContentRoots = [Path.Combine(ContentPaths.Root, "content")] });
        // Both assemblies are registered before the template is loaded, so the component types it
        // names can be found.
        Host.Resources.Components.RegisterAssembly(typeof(AudioSource).Assembly);
        Host.Resources.Components.RegisterAssembly(typeof(SoundController).Assembly);
        Host.Resources.Load<IObjectTemplate>("Sound/Templates/SoundController")!.Instantiate();
        // The instance can be read only after the template has been instantiated, which is what
        // sets it.
        Controller = SoundController.Instance!;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; }

    public SoundController Controller { get; }

    public AudioSource Music => Controller.Music!;

    /// <summary>
    /// Searches the scene anew on each call and counts inactive objects too, so an effect that was
    /// only switched off is not taken for destroyed.
    /// </summary>
    public List<SoundEffect> Effects() => Host.FindObjectsOfType<SoundEffect>(includeInactive: true);
}
