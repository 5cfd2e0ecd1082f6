using Engine.Objects;
using Engine.UI;

namespace Game.Quiz;

/// <summary>
/// A question panel: a question text and answer buttons, each with its text. A click on a button raises
/// <see cref="OnAnswerClick"/> with that answer's text as it stands.
/// </summary>
public sealed class Quizer : Component
{
    private Text[] answers = [];
    private Button[] btnAnswers = [];

    /// <summary>Raised with the text of the answer whose button was clicked.</summary>
    public event Action<string>? OnAnswerClick;

    /// <summary>The question's text.</summary>
    public Text? Questions { get; set; }

    /// <summary>The answers' texts; answer i belongs to button i.</summary>
    public Text[] Answers
    {
        get => answers;
        set => answers = value ?? [];
    }

    public Button[] BtnAnswers
    {
        get => btnAnswers;
        set => btnAnswers = value ?? [];
    }

    /// <summary>The index of the answer that <see cref="SetAnswer"/> writes next.</summary>
    public int Last { get; private set; }

    public void SetqQuestions(string _quest)
    {
        if (Questions != null)
        {
            Questions.Value = _quest;
        }
    }

    /// <summary>Writes the next answer's text; once every answer has a text, further calls change nothing.</summary>
    public void SetAnswer(string _anwer)
    {
        if (Last >= answers.Length)
        {
            return;
        }
        answers[Last].Value = _anwer;
        Last++;
    }

    protected override void Start()
    {
        // A button without an answer text has nothing to report.
        int count = Math.Min(btnAnswers.Length, answers.Length);
        for (int i = 0; i < count; i++)
        {
            Text answer = answers[i];
            btnAnswers[i].OnClick.AddListener(() => OnAnswerClick?.Invoke(answer.Value));
        }
    }
}
