/*
 * Times one step of two headless hosts that are filled once, before measuring. Both hold 2,000
 * scene objects, but only those of the busy host carry a component that moves them each frame.
 */
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tweening;

namespace Engine.Benchmarks;

/// <summary>The cost of one frame: a busy scene, and an idle one that must not allocate.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private HeadlessHost busy = null!;
    private HeadlessHost idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        busy = NewHost();
        for (int i = 0; i < 2000; i++)
        {
            var node = new SceneObject($"node{i}", busy);
            node.AddComponent<Spinner>();
            // True for i = 0, 10, ... 1990, which makes 200 tweens.
            if (i % 10 == 0)
            {
                node.Transform.ScaleTo(2f, 1f).SetLoops(-1, LoopType.Yoyo);
            }
        }
        // Stepped here so that the first frames after creation fall outside the measured time.
        busy.Step(2);

        idle = NewHost();
        for (int i = 0; i < 2000; i++)
        {
            new SceneObject($"still{i}", idle);
        }
        idle.Step(2);
    }

    [Benchmark(Description = "2,000 updating objects, 200 tweens")]
    public void BusyFrame() => busy.Step();

    [Benchmark(Description = "idle scene")]
    public void IdleFrame() => idle.Step();

    private static HeadlessHost NewHost() => new(new GameHostOptions { Log = new Log() });
}
