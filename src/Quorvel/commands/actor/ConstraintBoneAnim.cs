using Quorvel.Actors;
using Quorvel.Commands;
using Quorvel.Worlds;
using Vell.Lua;

namespace _Scripts.Commands;

/// <summary>
/// Keeps actors pinned to a bone of an animated actor: every frame at the update step, each constrained actor (in the
/// order added) is put at the bone's world position. It never completes; only cancelling ends it.
/// </summary>
public class ConstraintBoneAnim : AutoCancelCommand
{
    private readonly World world;
    private readonly string idAnim;
    private readonly string boneName;
    private readonly List<IActor> constrained = new();
    private readonly CancellationTokenSource cancelSource = new();

    public ConstraintBoneAnim(World world, string idAnim, string boneName)
    {
        this.world = world;
        this.idAnim = idAnim;
        this.boneName = boneName;
    }

    /// <summary>Looks the actor up now and constrains it; a missing actor (logged by the world) is skipped.</summary>
    [ScriptCallable]
    public ConstraintBoneAnim Add(string actorId)
    {
        if (world.FindActor(actorId) is { } actor)
        {
            constrained.Add(actor);
        }
        return this;
    }

    public override void Cancel() => cancelSource.Cancel();

    protected override async Task OnExecute()
    {
        cancelSource.Token.ThrowIfCancellationRequested();
        IActor animated = world.Require(idAnim);
        var scheduler = animated.SceneObject.Host.Scheduler;
        while (true)
        {
            Follow(animated);
            await scheduler.NextFrame(cancelSource.Token);
        }
    }

    protected override Task OnUndo() => Task.CompletedTask;

    private void Follow(IActor animated)
    {
        var bone = animated.Animator.GetPositionBoneByName(boneName);
        foreach (IActor actor in constrained)
        {
            if (!actor.SceneObject.IsDestroyed)
            {
                actor.Transform.Position = bone;
            }
        }
    }
}
