using System.Runtime.CompilerServices;
using Engine.Frame;

namespace Quorvel.Autoplay;

/// <summary>
/// The finger gestures the commands of one host are waiting for right now, in the order their commands started.
/// A command publishes its goal for as long as it waits; automatic play reads the goals to know what to play.
/// </summary>
public sealed class GestureGoals
{
    private static readonly ConditionalWeakTable<GameHost, GestureGoals> PerHost = new();

    private readonly List<GestureGoal> goals = new();

    public IReadOnlyList<GestureGoal> Goals => goals;

    public static GestureGoals Of(GameHost host) => PerHost.GetValue(host, static _ => new GestureGoals());

    /// <summary>Publishes a goal until the returned handle is disposed: wrap the command's wait in a <c>using</c>.</summary>
    public IDisposable Publish(GestureGoal goal)
    {
        goals.Add(goal);
        return new Withdrawal(this, goal);
    }

    private sealed class Withdrawal(GestureGoals owner, GestureGoal goal) : IDisposable
    {
        public void Dispose() => owner.goals.Remove(goal);
    }
}
