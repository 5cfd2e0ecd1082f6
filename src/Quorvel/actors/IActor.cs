using Engine.Objects;
using Quorvel.Actors.Inputs;
using QV.Taggers;

namespace Quorvel.Actors;

/// <summary>Anything a level script addresses by id: a scene object with a graphic, an animator and an input.</summary>
public interface IActor : IDisposable
{
    string Id { get; }

    Transform Transform { get; }

    SceneObject SceneObject { get; }

    ITagger Tagger { get; }

    /// <summary>The graphic, or <see cref="NullGraphic.Value"/> when the actor has none.</summary>
    IGraphic Graphic { get; }

    /// <summary>The animator, or <see cref="NullAnimator.Value"/> when the actor has none.</summary>
    IAnimator Animator { get; }

    /// <summary>The input, or <see cref="NullInput.Value"/> when the actor has none.</summary>
    IInput Input { get; }
}
