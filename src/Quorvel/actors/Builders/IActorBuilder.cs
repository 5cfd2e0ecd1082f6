using Quorvel.Models.Sheet;

namespace Quorvel.Actors.Builders;

/// <summary>
/// Makes actors of one kind in four steps, one actor at a time: <see cref="New"/>, <see cref="BuildGraphic"/>,
/// <see cref="BuildAnimator"/>, <see cref="BuildInput"/>, then <see cref="GetResult"/> hands the actor over.
/// </summary>
public interface IActorBuilder
{
    /// <summary>The builder id that template rows name in their builder type.</summary>
    string Id { get; }

    /// <summary>Starts an actor with <paramref name="id"/> from the template row.</summary>
    IActorBuilder New(string id, ActorData actorData);

    IActorBuilder BuildGraphic();

    IActorBuilder BuildAnimator();

    IActorBuilder BuildInput();

    /// <summary>The built actor, and the builder forgets it; null when a step failed (logged, nothing left behind).</summary>
    IActor? GetResult();
}
