using System.Runtime.CompilerServices;
using Engine.Cameras;
using Engine.Frame;
using Engine.Physics;
using Quorvel.Actors;

namespace Quorvel.Commands;

/// <summary>
/// What the touch commands of one host are waiting for right now: the picture areas not yet found and the actors not
/// yet tapped, in the order their commands started. Automatic play reads it to know where the right taps are.
/// </summary>
public sealed class TouchGoals
{
    private static readonly ConditionalWeakTable<GameHost, TouchGoals> PerHost = new();

    private readonly List<AreaGoal> areas = new();
    private readonly List<ActorGoal> actors = new();
    private readonly List<IReadOnlyCollection<string>> avoided = new();

    /// <summary>A picture area (in the picture's coordinates) waited for by a touch-area command.</summary>
    public readonly record struct AreaGoal(TouchArea Command, Bounds Area, Camera WorldCamera);

    /// <summary>An actor waited for by a touch command, seen through the level's camera.</summary>
    public readonly record struct ActorGoal(IActor Actor, Camera WorldCamera);

    public IReadOnlyList<AreaGoal> Areas => areas;

    /// <summary>The actors waited for, but those a command has asked automatic play to leave alone.</summary>
    public IReadOnlyList<ActorGoal> Actors => avoided.Count == 0 ? actors : actors.Where(goal => !IsAvoided(goal.Actor.Id)).ToList();

    /// <summary>Whether a touch command waits for <paramref name="actor"/>, also where automatic play is to leave it alone.</summary>
    public bool IsWaitedFor(IActor actor) => actors.Any(goal => ReferenceEquals(goal.Actor, actor));

    public static TouchGoals Of(GameHost host) => PerHost.GetValue(host, static _ => new TouchGoals());

    internal void AddArea(TouchArea command, Bounds area, Camera worldCamera)
    {
        RemoveArea(command);
        areas.Add(new AreaGoal(command, area, worldCamera));
    }

    internal void RemoveArea(TouchArea command) => areas.RemoveAll(goal => ReferenceEquals(goal.Command, command));

    internal void AddActor(IActor actor, Camera worldCamera) => actors.Add(new ActorGoal(actor, worldCamera));

    internal void RemoveActor(IActor actor) => actors.RemoveAll(goal => ReferenceEquals(goal.Actor, actor));

    /// <summary>Keeps the actors of these ids out of <see cref="Actors"/> until the returned handle is disposed.</summary>
    internal IDisposable Avoid(IReadOnlyCollection<string> actorIds)
    {
        avoided.Add(actorIds);
        return new Release(() => avoided.Remove(actorIds));
    }

    private bool IsAvoided(string id) => avoided.Any(ids => ids.Contains(id));

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }
}
