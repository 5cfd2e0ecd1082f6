using System.Diagnostics;
using System.Globalization;
using Engine.Objects;
using Quorvel;
using Quorvel.Autoplay;

namespace Game.Benchmarks;

/// <summary>
/// The "switch" mode: the game plays its levels itself from level 1 through the real finger path (the autoplayer
/// presses the level-complete screen's next button), and for every switch to the next level prints the extra work it
/// cost, split into the teardown of the old level, its script (without the world template), the world template, the
/// save that the next button makes, the extra drawing and the rest, and the longest frame of the switch. The loading
/// screen's fade is a deliberate wait of the level session; its frames belong to the switch, but the wait itself is not
/// work. "Extra" is measured against the new level's steady frame, the median of the frames right after the switch,
/// as the sum over the switch's frames of each frame's difference to it. Also printed: the time the main thread spent
/// compiling code during the switch (part of the work above).
/// </summary>
internal static class LevelSwitches
{
    // The frames after a switch whose median is the new level's steady frame.
    private const int SteadyFrames = 30;

    /// <summary>How many switches, with or without the 60 fps cap and the code warm-up, and whether to print every frame and the methods it compiled.</summary>
    public sealed record Options(int Switches, bool Uncapped, bool WarmUp, bool EachFrame, bool JitMethods);

    public static int Run(string data, Options options)
    {
        using JitLog? jit = options.JitMethods ? new JitLog() : null;
        var host = Program.StartGame(data, level: 1, options.WarmUp);
        Autoplayer.Enable(host);
        var node = new SceneObject("SwitchProbe", host);
        node.DontDestroyOnLoad();
        SwitchProbe probe = node.AddComponent<SwitchProbe>();
        probe.Switches = options.Switches;
        probe.Uncapped = options.Uncapped;
        if (!host.Run())
        {
            Console.Error.WriteLine("The window could not be opened: run it under xvfb-run.");
            return 1;
        }
        Report(probe, options, jit);
        return 0;
    }

    private static void Report(SwitchProbe probe, Options options, JitLog? jit)
    {
        List<SwitchProbe.Frame> frames = probe.Frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level switches{(options.Uncapped ? " uncapped" : " at the 60 fps cap")}{(options.WarmUp ? "" : ", code not compiled ahead")}; extra = beyond the median of the {SteadyFrames} frames after the switch; " +
            $"the loading screen's fade, a wait of {GameplayScene.FadeSeconds * 1000:F0} ms, is not work"));
        Console.WriteLine("switch  frames  teardown  script  template  save  drawing  other  = work ms   longest frame ms  (steady frame ms)  [of the work, JIT on the main thread ms]");
        var works = new List<double>();
        var longest = new List<double>();
        for (int n = 0; n < probe.Starts.Count; n++)
        {
            int start = probe.Starts[n];
            int end = start + 1;
            while (end + 1 < frames.Count && frames[end].Loading)
            {
                end++;
            }
            if (end + SteadyFrames >= frames.Count)
            {
                break;
            }
            (double work, double max) = ReportSwitch(n + 1, frames, start, end, options.EachFrame, jit);
            works.Add(work);
            longest.Add(max);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median work {Program.Median(works):F1} ms, max {works.DefaultIfEmpty().Max():F1}; median longest frame {Program.Median(longest):F1} ms, max {longest.DefaultIfEmpty().Max():F1}"));
        // The game saves when a level is solved, outside the switch's frames: every save made in the run's frames.
        List<double> saves = frames.Where(f => f.Save > TimeSpan.Zero).Select(f => f.Save.TotalMilliseconds).ToList();
        if (saves.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{saves.Count} saves in the run: the first {saves[0]:F1} ms, then median {Program.Median(saves.Skip(1).ToList()):F1} ms, max {saves.Skip(1).DefaultIfEmpty().Max():F1} ms"));
        }
    }

    private static (double Work, double Longest) ReportSwitch(int number, List<SwitchProbe.Frame> frames, int first, int last, bool eachFrame, JitLog? methods)
    {
        double steadyWall = Program.Median(Enumerable.Range(last + 1, SteadyFrames).Select(i => Wall(frames, i)).ToList());
        double steadyRender = Program.Median(Enumerable.Range(last + 1, SteadyFrames).Select(i => frames[i].Render.TotalMilliseconds).ToList());
        double teardown = 0, script = 0, template = 0, save = 0, drawing = 0, extra = 0, longest = 0;
        for (int i = first; i <= last; i++)
        {
            SwitchProbe.Frame f = frames[i];
            teardown += f.Teardown.TotalMilliseconds;
            template += f.Template.TotalMilliseconds;
            script += (f.Script - f.Template).TotalMilliseconds;
            save += f.Save.TotalMilliseconds;
            // Differences keep their sign: a frame drawn faster than the steady one makes up for a slower one, so that
            // the frames' noise on a loaded machine does not add up as work.
            drawing += f.Render.TotalMilliseconds - steadyRender;
            extra += Wall(frames, i) - steadyWall;
            longest = Math.Max(longest, Wall(frames, i));
            if (eachFrame)
            {
                // A frame's record holds what the frame before it spent: frame 0 is the one the next button was pressed in.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"        frame {i - first,2}: wall {Wall(frames, i):F1}, teardown {f.Teardown.TotalMilliseconds:F1}, script {f.Script.TotalMilliseconds:F1}, save {f.Save.TotalMilliseconds:F1}, drawing {f.Render.TotalMilliseconds:F1}, JIT {(f.Jit - frames[i - 1].Jit).TotalMilliseconds:F1}"));
                PrintCompiled(methods?.Between(frames[i - 1].Clock, f.Clock) ?? []);
            }
        }
        drawing = Math.Max(0, drawing);
        double other = Math.Max(0, extra - teardown - script - template - save - drawing);
        double jit = (frames[last].Jit - frames[Math.Max(0, first - 1)].Jit).TotalMilliseconds;
        double work = teardown + script + template + save + drawing + other;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{number,6}  {last - first + 1,6}  {teardown,8:F1}  {script,6:F1}  {template,8:F1}  {save,4:F1}  {drawing,7:F1}  {other,5:F1}  = {work,7:F1}   {longest,16:F1}  ({steadyWall:F1})  [{jit:F1}]"));
        return (work, longest);
    }

    private static void PrintCompiled(List<JitLog.Compiled> compiled)
    {
        foreach (JitLog.Compiled c in compiled)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"                  {c.Took.TotalMilliseconds,6:F2} ms  {c.Method}"));
        }
    }

    private static double Wall(List<SwitchProbe.Frame> frames, int i) =>
        i == 0 ? 0 : Stopwatch.GetElapsedTime(frames[i - 1].Timestamp, frames[i].Timestamp).TotalMilliseconds;
}
