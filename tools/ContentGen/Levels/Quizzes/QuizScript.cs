using System.Globalization;
using System.Text;

namespace ContentGen.Levels.Quizzes;

/// <summary>The Lua of a quiz whose answers are actors to tap, added to the sequence "level".</summary>
internal static class QuizScript
{
    /// <summary>Every actor made tappable before play starts.</summary>
    public static string Tappable(IEnumerable<string> actorIds) =>
        string.Concat(actorIds.Select(id => $"setup:Add(f:AllowInput(\"{id}\", true))\n")) + "\n";

    /// <summary>One pick among the answers; a wrong one is tapped away, the right one solves the quiz.</summary>
    public static string SinglePick(IEnumerable<(string Answer, string ActorId)> answers, string correct) =>
        Quiz(answers.Select(a => $"quiz:AddAnswer(\"{a.Answer}\", f:Touch(\"{a.ActorId}\"))"), [$"quiz:AddCorrectAnswer(\"{correct}\")"]);

    /// <summary>
    /// Pieces tapped in order spell the answer; each piece counts once, and after the last piece the attempt is judged and
    /// every piece is armed again.
    /// </summary>
    public static string Spelled(IEnumerable<(string Piece, string ActorId)> pieces, string correct) =>
        Quiz(pieces.Select(p => $"quiz:AddAnswerChild(\"{p.Piece}\", f:Touch(\"{p.ActorId}\"))"), [$"quiz:AddCorrectAnswer(\"{correct}\")"]);

    /// <summary>Numbers tapped add up; the submit actor judges the sum against <paramref name="total"/>.</summary>
    public static string Sum(IEnumerable<(float Number, string ActorId)> numbers, float total, string submitId) =>
        Quiz(numbers.Select(n => $"quiz:AddNumber({Number(n.Number)}, f:Touch(\"{n.ActorId}\"))"),
        [
            $"quiz:AddCorrectNumber({Number(total)}, f:Touch(\"{submitId}\"))",
            "quiz:AddTrue(f:WaitMillis(300))",
            "quiz:AddFalse(f:WaitMillis(300))",
        ]);

    private static string Quiz(IEnumerable<string> answers, IEnumerable<string> rest)
    {
        var lua = new StringBuilder("local quiz = f:Quiz()\n");
        foreach (string line in answers.Concat(rest))
        {
            lua.Append(line).Append('\n');
        }
        return lua.Append("level:Add(quiz)\n\n").ToString();
    }

    private static string Number(float n) => n.ToString(CultureInfo.InvariantCulture);
}
