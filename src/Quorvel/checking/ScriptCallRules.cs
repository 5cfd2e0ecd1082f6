using System.Numerics;
using System.Reflection;
using Engine.Rendering;
using QV.Localization;
using Quorvel.Commands;
using Quorvel.Data;
using Quorvel.Models.Sheet;
using Quorvel.Scripting;
using Quorvel.Worlds;
using Vell.Lua.Binding;

namespace Quorvel.Checking;

/// <summary>
/// Checks what a level's script asked for against the content: every point, point prefix, actor template, world and
/// text key that its calls name exists, and every number quiz has its commands for a right and a wrong sum. The
/// argument's meaning is read from the name of the parameter it was passed to. Each problem is worded as the game
/// words it when it meets it, so that the same problem met both ways is one line.
/// </summary>
internal static class ScriptCallRules
{
    private static readonly HashSet<string> PointParameters = new(StringComparer.Ordinal)
        { "pointName", "startPointName", "endPointName", "triggerPointName" };

    public static IEnumerable<string> Check(ScriptCallLog log, World world, SheetRepository<ActorData> actors, WorldRepository worlds, ILocalizationService? texts)
    {
        HashSet<string> points = world.FindPoints("").Select(point => point.Name).ToHashSet(StringComparer.Ordinal);
        foreach (ScriptCall call in log.Calls)
        {
            foreach ((string parameter, string value) in NamedArguments(call))
            {
                string? problem = parameter switch
                {
                    _ when PointParameters.Contains(parameter) => points.Contains(value) ? null : "Point not found: " + value,
                    "pointNamePrefix" => points.Any(p => p.StartsWith(value, StringComparison.Ordinal)) ? null : "No point starts with " + value,
                    "templateId" => actors.Find(value) != null ? null : "Actor template not found: " + value,
                    "worldId" => worlds.FindByWorldId(value) != null ? null : "World id not found " + value,
                    "localizeId" => texts == null || texts.HasText(value) ? null : "No text for the key " + value,
                    _ => null,
                };
                if (problem != null)
                {
                    yield return log.WhereNamed(value) + ": " + problem;
                }
            }
        }
        foreach (string problem in QuizProblems(log).Concat(AreaProblems(log, world)))
        {
            yield return problem;
        }
    }

    // TouchArea(pointName, sizeX, sizeY, offsetX, offsetY, checkTouch), measured as the command measures it.
    private static IEnumerable<string> AreaProblems(ScriptCallLog log, World world)
    {
        Rect? picture = LevelPicture.Bounds(world.WorldView);
        Dictionary<string, Vector3> points = world.FindPoints("").ToDictionary(p => p.Name, p => p.Position, StringComparer.Ordinal);
        foreach (ScriptCall call in log.Calls.Where(c => c.Target is CommandFactory && c.Member == nameof(CommandFactory.TouchArea)))
        {
            if (call.Arguments is not [string name, double sizeX, double sizeY, double offsetX, double offsetY, ..])
            {
                continue;
            }
            Vector3 point = points.GetValueOrDefault(name);
            var centre = new Vector2(point.X + (float)offsetX, point.Y + (float)offsetY);
            foreach (string problem in TouchArea.Unfindable(name, centre, new Vector2((float)sizeX, (float)sizeY), picture))
            {
                yield return log.WhereNamed(name) + ": " + problem;
            }
        }
    }

    // A number quiz is one with a submit command; each quiz object is one target of the calls chained onto it.
    private static IEnumerable<string> QuizProblems(ScriptCallLog log)
    {
        foreach (IGrouping<object, ScriptCall> quiz in log.Calls.Where(c => c.Target is Games.Quiz).GroupBy(c => c.Target, ReferenceEqualityComparer.Instance))
        {
            ScriptCall? submit = quiz.FirstOrDefault(c => c.Member == nameof(Games.Quiz.AddCorrectNumber));
            if (submit == null)
            {
                continue;
            }
            foreach (string needed in new[] { nameof(Games.Quiz.AddTrue), nameof(Games.Quiz.AddFalse) })
            {
                if (quiz.All(c => c.Member != needed))
                {
                    yield return log.Where(submit) + ": A number quiz needs " + needed + ": the command run after a " + (needed == nameof(Games.Quiz.AddTrue) ? "right" : "wrong") + " sum";
                }
            }
        }
    }

    /// <summary>
    /// The string arguments of <paramref name="call"/> with the names of the parameters they went to; of CreateActor,
    /// only the template it builds (the actor's id when no template id is given).
    /// </summary>
    private static IEnumerable<(string Parameter, string Value)> NamedArguments(ScriptCall call)
    {
        MethodInfo? method = call.Target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == call.Member && m.GetParameters().Length == call.Arguments.Count);
        if (method == null)
        {
            yield break;
        }
        if (method.Name == nameof(CommandFactory.CreateActor))
        {
            string? template = call.Arguments.Count > 1 && call.Arguments[1] is string { Length: > 0 } given ? given : call.Arguments[0] as string;
            if (template != null)
            {
                yield return ("templateId", template);
            }
            yield break;
        }
        ParameterInfo[] parameters = method.GetParameters();
        for (int i = 0; i < parameters.Length; i++)
        {
            if (call.Arguments[i] is string value && parameters[i].Name is string name)
            {
                yield return (name, value);
            }
        }
    }
}
