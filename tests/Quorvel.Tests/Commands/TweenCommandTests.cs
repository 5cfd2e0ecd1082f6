/*
 * Puts commands that animate through tweens on a LevelStage with a hero actor and checks how they
 * start, end and get cancelled. Make builds each kind by name for the shared theory, while the
 * remaining tests look at MoveToPoint alone: its tween id, facing and overshoot. Commands are
 * started on the frame loop and time is stepped by hand, so the state can be inspected halfway.
 * The stage empties the message bus when built and Dispose empties it again.
 */
using System.Numerics;
using Engine.Objects;
using Quorvel.Actors;
using Quorvel.Commands;
using QV.EventSystem;
using _Scripts.Commands;

namespace Quorvel.Tests.Commands;

/// <summary>What every tween-driven command shares: a cancelled one stays cancelled, and a tween stopped from outside ends it.</summary>
public sealed class TweenCommandTests : IDisposable
{
    private readonly LevelStage stage = new();

    public void Dispose() => Messenger.Cleanup(includePermanent: true);

    public static TheoryData<string> TweenCommands() => ["MoveToPoint", "Scale", "RotateZ", "ScreenFadeOut", "ConstraintBoneAnim"];

    /// <summary>
    /// The names must match those in TweenCommands; a name without an arm of its own falls through
    /// to ConstraintBoneAnim.
    /// </summary>
    private AutoCancelCommand Make(string kind) => kind switch
    {
        "MoveToPoint" => stage.Factory.MoveToPoint("hero", "West", "High", 1),
        "Scale" => stage.Factory.Scale("hero", 0, 2, 1),
        "RotateZ" => (AutoCancelCommand)stage.Factory.RotateZ("hero", 90, 1),
        "ScreenFadeOut" => new ScreenFadeOut(stage.Host.Resources, 1),
        _ => stage.Factory.ConstraintBoneAnim("hero", "hand").Add("hero"),
    };

    [Theory]
    [MemberData(nameof(TweenCommands))]
    public void A_command_cancelled_before_it_runs_ends_cancelled_and_changes_nothing(string kind)
    {
        IActor hero = stage.Create("hero", "Hero");
        // Moves the hero to a known spot, so that a move which wrongly began would show in the
        // position checked below.
        hero.Transform.Position = new Vector3(7, 7, 0);
        AutoCancelCommand command = Make(kind);
        command.Cancel();

        Task run = stage.Start(command);
        stage.Host.Step();
        (int, bool) atOnce = (stage.Host.Tweens.ActiveCount, stage.Host.FindObjectOfType<Engine.UI.Canvas>() != null);
        // Runs past the one-second duration used above, so that a tween starting late, or a change
        // made at its end, would be caught too.
        stage.Host.StepSeconds(1.5f);

        Assert.True(run.IsCanceled);
        Assert.Equal((0, false), atOnce);
        Assert.Equal(new Vector3(7, 7, 0), hero.Transform.Position);
        Assert.Equal((Vector3.One, Quaternion.Identity), (hero.Graphic.GraphicRoot.LocalScale, hero.Transform.Rotation));
        Assert.Equal(0, stage.Host.Tweens.ActiveCount);
        Assert.Null(stage.Host.FindObjectOfType<Engine.UI.Canvas>());
    }

    [Fact]
    public void A_move_whose_actor_is_destroyed_halfway_ends_cancelled_instead_of_waiting_for_ever()
    {
        IActor hero = stage.Create("hero", "Hero");
        MoveToPoint move = stage.Factory.MoveToPoint("hero", "West", "High", 2);
        // The id is 0 until the command starts, and starting sets it before the first frame, which
        // is why it can be read right after Start.
        Assert.Equal(0, move.TweenId);

        Task run = stage.Start(move);
        int id = move.TweenId;
        stage.Host.StepSeconds(1);
        hero.SceneObject.Destroy();
        // One second was left of the two-second move; stepping two shows that the run ends as
        // cancelled and does not hang on the lost tween.
        stage.Host.StepSeconds(2);

        Assert.NotEqual(0, id);
        Assert.True(run.IsCanceled);
    }

    [Theory]
    [InlineData("East", "West", 0f)]
    [InlineData("West", "High", 180f)]
    public void Facing_the_target_looks_left_only_when_the_end_lies_left_of_the_start(string from, string to, float yaw)
    {
        IActor hero = stage.Create("hero", "Hero");

        stage.Start(stage.Factory.MoveToPoint("hero", from, to, 1).FaceTarget());

        // A quaternion and its negative are the same rotation, hence the absolute value; above
        // 0.999 the two differ by about 5 degrees at most. No frame is stepped, so the turn must
        // happen at the start.
        Assert.True(MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(new Vector3(0, yaw, 0)), hero.Transform.Rotation)) > 0.999f);
    }

    [Fact]
    public void An_out_back_move_overshoots_its_end_before_it_settles_there()
    {
        IActor hero = stage.Create("hero", "Hero");

        Task run = stage.Start(stage.Factory.MoveToPoint("hero", "West", "High", 2).AddOutBack());
        // Half of the two seconds is enough for the height to pass the end value of 4, which a
        // move without overshoot would not do.
        stage.Host.StepSeconds(1);
        float halfway = hero.Transform.Position.Y;
        stage.Host.StepSeconds(1.1f);

        Assert.True(halfway > 4, $"{halfway} does not overshoot 4");
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal(4, hero.Transform.Position.Y, 3);
    }
}
