using System.Globalization;
using System.Text;

namespace ContentGen.Output;

/// <summary>
/// Writes the level scripts. Each loads its world first, on its own, because the factory resolves a placement's
/// point when it is called; then it builds the level's command tree and executes its root.
/// </summary>
internal static class LevelScripts
{
    /// <summary>How long the instruction bubble shows before it gets out of the way, on every kind of level.</summary>
    public const int InstructionSeconds = 3;

    /// <summary>
    /// The root that takes the instruction bubble away after its time, run beside the level's own root on the levels
    /// played by hand, whose play may last long. A level left sooner cancels its wait, so it never reaches the next level's bubble.
    /// </summary>
    public static readonly string HideTaskLater = Invariant($$"""
        local hideTask = f:Sequence()
        hideTask:Add(f:WaitSecs({{InstructionSeconds}}))
        hideTask:Add(f:RemoveActor("Task"))
        hideTask:Execute()

        """);

    /// <summary>The line that makes the instruction bubble "task", its top edge <paramref name="top"/> canvas units below the screen's top.</summary>
    public static string Task(float top) => Invariant($"local task = f:Dialog(\"Task\", {top})");

    public static string Picture(int level, string theme, string worldId, string instructionKey, float bubbleTop, IReadOnlyList<(string Name, double Width, double Height)> areas)
    {
        var lua = Header(level, $"find the {areas.Count} differences between the two pictures of {theme}", worldId);
        lua.AppendLine("""
            -- Every area hears every tap; only the first charges a heart for a tap outside all of them, so that a wrong
            -- tap costs one heart.
            local found = f:WaitAll()
            """);
        for (int i = 0; i < areas.Count; i++)
        {
            var (name, width, height) = areas[i];
            lua.AppendLine(Invariant($"found:Add(f:TouchArea(\"{name}\", {width}, {height}, 0, 0, {(i == 0 ? "true" : "false")}))"));
        }
        lua.AppendLine(Invariant($"""

            {Task(bubbleTop)}
            local hideTask = f:Sequence()
            hideTask:Add(f:WaitSecs({InstructionSeconds}))
            hideTask:Add(f:RemoveActor("Task"))
            found:Add(hideTask)

            local level = f:Sequence()
            level:Add(task)
            level:Add(f:Run(task:SetText("{instructionKey}")))
            level:Add(f:StartPlaying())
            level:Add(found)
            level:Add(f:StopPlaying())
            level:Add(f:CompleteLevel())
            level:Execute()
            """));
        return lua.ToString();
    }

    public static string Tap(int level, string theme, string worldId, string instructionKey, float bubbleTop, IReadOnlyList<(string ActorId, string TemplateId)> actors, string answer)
    {
        var lua = Header(level, theme, worldId);
        lua.AppendLine($"""
            {Task(bubbleTop)}
            local level = f:Sequence()
            level:Add(task)
            level:Add(f:Run(task:SetText("{instructionKey}")))
            """);
        foreach (var (actorId, templateId) in actors)
        {
            lua.AppendLine($"level:Add(f:CreateActor(\"{actorId}\", \"{templateId}\"))");
            lua.AppendLine($"level:Add(f:SetPosition(\"{actorId}\", \"{actorId}\", 0, 0, 0))");
            lua.AppendLine($"level:Add(f:AllowInput(\"{actorId}\", true))");
        }
        lua.AppendLine($"""
            level:Add(f:StartPlaying())
            level:Add(f:Touch("{answer}"))
            level:Add(f:StopPlaying())
            level:Add(f:CompleteLevel())
            level:Execute()
            """);
        return lua.Append(HideTaskLater).ToString();
    }

    private static StringBuilder Header(int level, string goal, string worldId) => new StringBuilder()
        .AppendLine($"-- Level {level}: {goal}.")
        .AppendLine("-- Written by tools/ContentGen together with the level's pictures and world; change it there.")
        .AppendLine("local f = cmdFactory")
        .AppendLine($"f:LoadWorld(\"{worldId}\"):Execute()")
        .AppendLine();

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
