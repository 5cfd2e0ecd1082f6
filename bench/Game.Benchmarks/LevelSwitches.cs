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
/// extra drawing and the rest, and the longest frame of the switch. The loading screen's fade is a deliberate wait of
/// the level session; its frames belong to the switch, but the wait itself is reported apart. "Extra" is measured
/// against the median frame outside the switches.
/// </summary>
internal static class LevelSwitches
{
    // The first frames start the game and its first level; they are no switch and no steady frame either.
    private const int SettleFrames = 120;

    public static int Run(string data, int switches, bool uncapped)
    {
        var host = Program.StartGame(data, level: 1);
        Autoplayer.Enable(host);
        var node = new SceneObject("SwitchProbe", host);
        node.DontDestroyOnLoad();
        SwitchProbe probe = node.AddComponent<SwitchProbe>();
        probe.Switches = switches;
        probe.Uncapped = uncapped;
        if (!host.Run())
        {
            Console.Error.WriteLine("The window could not be opened: run it under xvfb-run.");
            return 1;
        }
        Report(probe, uncapped);
        return 0;
    }

    private static void Report(SwitchProbe probe, bool uncapped)
    {
        List<SwitchProbe.Frame> frames = probe.Frames;
        var inSwitch = new bool[frames.Count];
        var spans = new List<(int First, int Last)>();
        foreach (int start in probe.Starts)
        {
            int end = start;
            while (end + 1 < frames.Count && (end == start || frames[end].Loading))
            {
                end++;
            }
            spans.Add((start, end));
            for (int i = start; i <= end; i++)
            {
                inSwitch[i] = true;
            }
        }
        var steadyWall = new List<double>();
        var steadyRender = new List<double>();
        for (int i = SettleFrames; i < frames.Count; i++)
        {
            if (!inSwitch[i])
            {
                steadyWall.Add(Wall(frames, i));
                steadyRender.Add(frames[i].Render.TotalMilliseconds);
            }
        }
        double wall = Program.Median(steadyWall);
        double render = Program.Median(steadyRender);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level switches{(uncapped ? " uncapped" : " at the 60 fps cap")}: steady frame {wall:F2} ms (drawing {render:F2} ms); " +
            $"the loading screen's fade, a wait of {GameplayScene.FadeSeconds * 1000:F0} ms, is not work"));
        Console.WriteLine("switch  frames  teardown  script  template  drawing  other  = work ms   longest frame ms");
        var works = new List<double>();
        var longest = new List<double>();
        for (int n = 0; n < spans.Count; n++)
        {
            (double work, double max) = ReportSwitch(n + 1, frames, spans[n], wall, render);
            works.Add(work);
            longest.Add(max);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median work {Program.Median(works):F1} ms, max {works.DefaultIfEmpty().Max():F1}; median longest frame {Program.Median(longest):F1} ms, max {longest.DefaultIfEmpty().Max():F1}"));
    }

    private static (double Work, double Longest) ReportSwitch(int number, List<SwitchProbe.Frame> frames, (int First, int Last) span, double steadyWall, double steadyRender)
    {
        double teardown = 0, script = 0, template = 0, drawing = 0, extra = 0, longest = 0;
        for (int i = span.First; i <= span.Last; i++)
        {
            SwitchProbe.Frame f = frames[i];
            teardown += f.Teardown.TotalMilliseconds;
            template += f.Template.TotalMilliseconds;
            script += (f.Script - f.Template).TotalMilliseconds;
            drawing += Math.Max(0, f.Render.TotalMilliseconds - steadyRender);
            extra += Math.Max(0, Wall(frames, i) - steadyWall);
            longest = Math.Max(longest, Wall(frames, i));
        }
        double other = Math.Max(0, extra - teardown - script - template - drawing);
        double work = teardown + script + template + drawing + other;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{number,6}  {span.Last - span.First + 1,6}  {teardown,8:F1}  {script,6:F1}  {template,8:F1}  {drawing,7:F1}  {other,5:F1}  = {work,7:F1}   {longest,16:F1}"));
        return (work, longest);
    }

    private static double Wall(List<SwitchProbe.Frame> frames, int i) =>
        i == 0 ? 0 : Stopwatch.GetElapsedTime(frames[i - 1].Timestamp, frames[i].Timestamp).TotalMilliseconds;
}
