using Quorvel.Tests.Commands;

namespace Quorvel.Tests.Mechanics.Quiz;

/// <summary>A level stage with one quiz from the factory, its answer probes by name, and the quiz's completions counted.</summary>
internal sealed class QuizStage
{
    private readonly AnswerProbes probes = new();

    public QuizStage()
    {
        Quiz = Stage.Factory.Quiz();
        Quiz.OnComplete(() => Completions++);
    }

    public LevelStage Stage { get; } = new(loadTrack: false);

    public Games.Quiz Quiz { get; }

    public Task? Run { get; private set; }

    public int Completions { get; private set; }

    public AnswerProbe this[string name] => probes.Get(name);

    public void Start()
    {
        Run = Stage.Start(Quiz);
        Stage.Host.Step();
    }

    /// <summary>Picks the answers one by one, a frame each. One picked again in its attempt is first started again, as a second tap on it would find it.</summary>
    public void Pick(params string[] names)
    {
        foreach (string name in names)
        {
            AnswerProbe probe = this[name];
            if (!probe.Armed)
            {
                Stage.Start(probe);
            }
            probe.Pick();
            Stage.Host.Step();
        }
    }

    /// <summary>Lets the quiz reach its next frame check.</summary>
    public void Settle() => Stage.Host.Step(2);
}
