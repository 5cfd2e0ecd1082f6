using Engine.Diagnostics;
using Engine.Tasks;
using Quorvel.Commands;
using Vell.Commands;
using Vell.Lua;

namespace Games;

/// <summary>
/// Waits until the player has given the right answer. Each answer is a command of the script's choice (one that
/// completes when its actor is tapped, typically); the quiz runs them all, evaluates every completion and completes
/// once the answer is right, cancelling every answer command. Three kinds of answer: one pick among several
/// (<see cref="AddAnswer"/>), pieces spelling a text in picking order (<see cref="AddAnswerChild"/>), and numbers
/// summed until a submit command completes (<see cref="AddNumber"/>, <see cref="AddCorrectNumber"/>).
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item>A number quiz (one with AddCorrectNumber) needs AddTrue and AddFalse: the quiz runs one of them after each submission and cannot go on without it.</item>
/// <item>The sum is compared exactly, without tolerance: 0.1 + 0.2 is not 0.3.</item>
/// <item>After a wrong sum the numbers picked and the submit command are undone, so tapped answers (Touch) come back, and the quiz starts again.</item>
/// <item>The pieces of AddAnswerChild must all be picked, each once; the text they spell in picking order is compared with the accepted answers, and every piece is then reset.</item>
/// </list>
/// </remarks>
public partial class Quiz : AutoCancelCommand
{
    private readonly FrameScheduler scheduler;
    private readonly ILog? log;
    private readonly TouchGoals? goals;
    private readonly CancellationTokenSource source = new();
    private readonly List<AnswerStruct> answers = new();
    private readonly List<string> listCorrectAnswer = new();

    // Commands being started again by a re-arm, to catch one that completes as soon as it starts and so re-arms
    // itself on the same stack.
    private readonly HashSet<BaseCommand> rearming = new(ReferenceEqualityComparer.Instance);

    private string? lastAnswer;
    private float lastNumber;
    private float correctNumber;
    private BaseCommand? commandNumberComplete;
    private BaseCommand? commandTrue;
    private BaseCommand? commandFalse;
    private bool complete;
    private int countAnswered;
    private bool commandNumberCompleted;

    /// <summary>The error of a right sum submitted to a quiz without <see cref="AddTrue"/>.</summary>
    public const string MissingTrue = "The quiz's sum is right but it has no AddTrue command: the quiz cannot be solved";

    /// <summary>The error of a wrong sum submitted to a quiz without <see cref="AddFalse"/>.</summary>
    public const string MissingFalse = "The quiz's sum is wrong but it has no AddFalse command: the quiz cannot be tried again";

    // Sets of more numbers than this are not searched for the right sum.
    private const int MaxPlannedNumbers = 16;

    /// <param name="scheduler">The frames the quiz waits on.</param>
    /// <param name="log">Where a number quiz that lacks its right or wrong command says so; nowhere when null.</param>
    /// <param name="goals">Where automatic play learns which number answers to leave alone; nowhere when null.</param>
    public Quiz(FrameScheduler scheduler, ILog? log = null, TouchGoals? goals = null)
    {
        this.scheduler = scheduler;
        this.log = log;
        this.goals = goals;
    }

    /// <summary>A single-pick answer: picking it tries its text against the accepted answers, then re-arms it.</summary>
    [ScriptCallable]
    public Quiz AddAnswer(string _answer, BaseCommand command) => Add(command, item => PickAnswer(item, _answer));

    /// <summary>One piece of a text spelled by picking every answer once, in order.</summary>
    [ScriptCallable]
    public Quiz AddAnswerChild(string _answer, BaseCommand command) => Add(command, item => PickPiece(item, _answer));

    /// <summary>A number added to the sum once per attempt when picked.</summary>
    [ScriptCallable]
    public Quiz AddNumber(float _answer, BaseCommand command)
    {
        Add(command, item => PickNumber(item, _answer));
        answers[^1].Number = _answer;
        return this;
    }

    /// <summary>Accepts a text answer, compared exactly (case-sensitive).</summary>
    [ScriptCallable]
    public Quiz AddCorrectAnswer(string _answer)
    {
        listCorrectAnswer.Add(_answer);
        return this;
    }

    /// <summary>The sum to reach (compared exactly) and the command whose completion submits the sum.</summary>
    [ScriptCallable]
    public Quiz AddCorrectNumber(float _answer, BaseCommand command)
    {
        correctNumber = _answer;
        commandNumberComplete = command;
        return this;
    }

    /// <summary>Run after a right submission; the quiz is solved when it completes.</summary>
    [ScriptCallable]
    public Quiz AddTrue(BaseCommand command)
    {
        commandTrue = command;
        return this;
    }

    /// <summary>Run after a wrong submission; when it completes the attempt starts again.</summary>
    [ScriptCallable]
    public Quiz AddFalse(BaseCommand command)
    {
        commandFalse = command;
        return this;
    }

    /// <summary>Stops the wait and cancels every answer command not picked in the current attempt.</summary>
    public override void Cancel()
    {
        source.Cancel();
        foreach (AnswerStruct item in answers)
        {
            if (!item.anwered)
            {
                item.command.Cancel();
            }
        }
    }

    protected override async Task OnExecute()
    {
        using IDisposable? decoys = goals?.Avoid(WrongNumberActors());
        // Every run attaches its own watchers, before the start, so that a command that completes at once is seen.
        foreach (AnswerStruct item in answers)
        {
            item.command.OnComplete(item.Evaluate);
            _ = item.command.Execute();
        }
        if (commandNumberComplete != null)
        {
            commandNumberComplete.OnComplete(CheckNumber);
            _ = commandNumberComplete.Execute();
        }
        await scheduler.Until(() => complete, source.Token);
        foreach (AnswerStruct item in answers)
        {
            item.command.Cancel();
        }
    }

    /// <summary>
    /// Clears the attempt: nothing picked, the sum 0, the submission not yet evaluated. The numbers picked and the
    /// submit command are undone, so that answers their pick took away (a tapped actor) come back for the next attempt.
    /// </summary>
    protected override async Task OnUndo()
    {
        complete = false;
        commandNumberCompleted = false;
        lastNumber = 0;
        foreach (AnswerStruct item in answers.Where(a => a.anwered && a.Number != null).ToList())
        {
            await item.command.Undo();
        }
        if (commandNumberComplete != null)
        {
            await commandNumberComplete.Undo();
        }
        foreach (AnswerStruct item in answers)
        {
            item.anwered = false;
        }
    }

    private Quiz Add(BaseCommand command, Action<AnswerStruct> evaluation)
    {
        var item = new AnswerStruct(command);
        item.context += () => evaluation(item);
        answers.Add(item);
        return this;
    }

    private void PickAnswer(AnswerStruct item, string answer)
    {
        lastAnswer = answer;
        if (listCorrectAnswer.Contains(lastAnswer))
        {
            item.anwered = true;
            complete = true;
        }
        _ = Rearm(item.command);
        // Brought back by the re-arm, a wrong answer picked by a tap shakes.
        if (!complete)
        {
            ReactWrong(item.command);
        }
    }

    private void PickPiece(AnswerStruct item, string piece)
    {
        if (item.anwered)
        {
            return;
        }
        item.anwered = true;
        lastAnswer += piece;
        countAnswered++;
        if (countAnswered != answers.Count)
        {
            return;
        }
        countAnswered = 0;
        if (listCorrectAnswer.Contains(lastAnswer))
        {
            complete = true;
        }
        else
        {
            ReactWrong(item.command);
        }
        lastAnswer = "";
        foreach (AnswerStruct each in answers)
        {
            _ = Rearm(each.command, () => each.anwered = false);
        }
    }

    private void PickNumber(AnswerStruct item, float number)
    {
        if (item.anwered)
        {
            return;
        }
        item.anwered = true;
        lastNumber += number;
    }

    private void CheckNumber()
    {
        if (commandNumberCompleted)
        {
            return;
        }
        commandNumberCompleted = true;
        bool right = lastNumber == correctNumber;
        if ((right ? commandTrue : commandFalse) is not BaseCommand next)
        {
            // The script left out a command the quiz cannot go on without; the quiz stays as it is.
            log?.Error(right ? MissingTrue : MissingFalse);
            return;
        }
        _ = right ? AfterCompletion(next, () => complete = true) : AfterCompletion(next, () => _ = Rearm(this));
        if (!right && commandNumberComplete != null)
        {
            ReactWrong(commandNumberComplete);
        }
    }

    // The tap that ended a wrong attempt (the last piece, the submit button) shakes and costs a heart, once per attempt.
    private static void ReactWrong(BaseCommand picking)
    {
        if (picking is Quorvel.Commands.Touch { Actor: { } picked })
        {
            WrongChoice.React(picked);
        }
    }

    /// <summary>
    /// The actors of the number answers that automatic play must leave alone to reach the right sum: every number
    /// tapped through a <see cref="Quorvel.Commands.Touch"/> but those of the first set, in answer order, whose sum is right.
    /// </summary>
    private IReadOnlyCollection<string> WrongNumberActors()
    {
        List<AnswerStruct> numbers = answers.Where(a => a.Number != null && a.command is Quorvel.Commands.Touch).ToList();
        if (commandNumberComplete == null || numbers.Count == 0 || numbers.Count > MaxPlannedNumbers)
        {
            return [];
        }
        for (int set = 1; set < 1 << numbers.Count; set++)
        {
            float sum = 0;
            for (int i = 0; i < numbers.Count; i++)
            {
                sum += (set & (1 << i)) != 0 ? numbers[i].Number!.Value : 0;
            }
            if (sum == correctNumber)
            {
                return numbers.Where((_, i) => (set & (1 << i)) == 0).Select(a => ((Quorvel.Commands.Touch)a.command).ActorId).ToList();
            }
        }
        return [];
    }

    /// <summary>Runs <paramref name="command"/> and, when this run of it completes, <paramref name="then"/>.</summary>
    private static async Task AfterCompletion(BaseCommand command, Action then)
    {
        await command.Execute();
        then();
    }

    /// <summary>
    /// Undoes <paramref name="command"/> and, when the undo has finished, starts it again (not awaited), then runs
    /// <paramref name="afterStart"/>. A command that asks for this while it is being started again (one that
    /// completes at once) waits for the next frame, so that it is re-armed once a frame instead of without end.
    /// </summary>
    private async Task Rearm(BaseCommand command, Action? afterStart = null)
    {
        if (rearming.Contains(command))
        {
            await scheduler.NextFrame(source.Token);
            if (complete)
            {
                return;
            }
        }
        await command.Undo();
        rearming.Add(command);
        _ = command.Execute();
        rearming.Remove(command);
        afterStart?.Invoke();
    }
}
