using Vell.Commands;

namespace Games;

public partial class Quiz
{
    /// <summary>
    /// One answer of a quiz: the command that completes when the player picks it, the evaluation run each time that
    /// command completes, and whether it has been picked in the current attempt.
    /// </summary>
    public sealed class AnswerStruct
    {
        /// <summary>The evaluation of a pick.</summary>
        public delegate void Context();

        public AnswerStruct(BaseCommand command) => this.command = command;

        /// <summary>The command that completes when the player picks this answer.</summary>
        public readonly BaseCommand command;

        /// <summary>Run each time <see cref="command"/> completes.</summary>
        public event Context? context;

        /// <summary>The answer has been picked in the current attempt.</summary>
        public bool anwered;

        /// <summary>The number a number answer adds; null for a text answer.</summary>
        internal float? Number { get; set; }

        internal void Evaluate() => context?.Invoke();
    }
}
