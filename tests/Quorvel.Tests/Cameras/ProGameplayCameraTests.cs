/*
 * Checks ProGameplayCamera, a service that passes zooms, follow targets, shakes and colours to the
 * CameraRig on the scene's camera. The constructor puts the camera at (1, 2, -10) with size 11,
 * adds the rig and only then makes the service. A call on the service starts an effect, and the
 * host's steps carry it on, at 0.05 seconds a frame. Some tests reach past the service to set the
 * rig directly.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Cameras.Rig;
using Engine.Diagnostics;
using Engine.Frame;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tweening;
using Quorvel.Mechanics.Cameras;

namespace Quorvel.Tests.Cameras;

public class ProGameplayCameraTests
{
    private const float FrameDelta = 0.05f;

    private readonly MemoryLogSink log = new();
    private readonly HeadlessHost host;
    private readonly Camera camera;
    private readonly CameraRig rig;
    private readonly ProGameplayCamera service;

    public ProGameplayCameraTests()
    {
        host = new HeadlessHost(new GameHostOptions { Log = new Log(log) }, FrameDelta);
        var node = new SceneObject("Main Camera", host);
        node.Transform.Position = new Vector3(1, 2, -10);
        camera = node.AddComponent<Camera>();
        camera.OrthographicSize = 11f;
        rig = node.AddComponent<CameraRig>();
        service = new ProGameplayCamera(host);
    }

    [Theory]
    [InlineData(5, 0.125f)]
    [InlineData(10, 0.5f)]
    [InlineData(15, 0.875f)]
    [InlineData(20, 1f)]
    [InlineData(30, 1f)]
    public void A_zoom_changes_the_size_by_its_amount_over_its_duration_easing_in_and_out(int frames, float part)
    {
        service.Zoom(-4f, 1f);

        host.Step(frames);

        Assert.Equal(11f - 4f * part, camera.OrthographicSize, 3);
        Assert.Equal(part, Easing.Evaluate(Ease.InOutQuad, frames * FrameDelta), 3);
    }

    [Fact]
    public void A_zoom_started_during_another_adds_to_where_that_one_was_going()
    {
        service.Zoom(-4f, 1f);
        host.Step(10);

        service.Zoom(2f, 0.5f);
        host.Step(20);

        // The first zoom was heading for 11 - 4 = 7, so the end is 7 + 2 = 9. Adding to the size
        // at that moment, 9, would give 11.
        Assert.Equal(9f, camera.OrthographicSize, 3);
        Assert.False(rig.IsZooming);
    }

    [Fact]
    public void Followed_targets_pull_the_camera_to_the_weighted_average_of_their_aims()
    {
        Transform a = Target(new Vector3(0, 0, 0)), b = Target(new Vector3(4, 2, 5));
        // No smoothing: the camera reaches its goal within one step.
        rig.SmoothSpeed = 0f;

        service.SetFollowTarget(a, 1f, 0f);
        service.SetFollowTarget(b, 0f, -1f);
        host.Step();
        // The two numbers are offsets: the aims are (1, 0) and (4, 1), their mean is (2.5, 0.5),
        // and the targets' z plays no part.
        PanZoomTests.AssertNear(new Vector3(2.5f, 0.5f, -10f), camera.Transform.Position);

        // Adding b again replaces its entry, so the x weights are 1 and 3. With no influence on y,
        // b leaves y to a.
        rig.AddFollowTarget(b, influenceX: 3f, influenceY: 0f, offset: new Vector2(0, -1));
        host.Step();
        PanZoomTests.AssertNear(new Vector3((1f + 12f) / 4f, 0f, -10f), camera.Transform.Position);

        service.RemoveFollowTarget(a);
        host.Step();
        Assert.Single(rig.Targets);
        // No target left has a weight on y, so y stays where it was.
        PanZoomTests.AssertNear(new Vector3(4f, 0f, -10f), camera.Transform.Position);
    }

    [Fact]
    public void Smoothing_closes_the_same_part_of_the_gap_every_frame()
    {
        // At this speed e^(-speed * FrameDelta) is 1/2, so each frame halves the gap: from 1
        // towards 9 it goes to 5, then 7.
        service.SetSmoothSpeed(MathF.Log(2f) / FrameDelta);
        service.SetFollowTarget(Target(new Vector3(9, 2, 0)), 0f, 0f);

        host.Step();
        Assert.Equal(5f, camera.Transform.Position.X, 3);
        host.Step();
        Assert.Equal(7f, camera.Transform.Position.X, 3);
    }

    [Fact]
    public void A_target_that_fades_in_pulls_more_as_its_transition_goes_on()
    {
        rig.SmoothSpeed = 0f;
        rig.AddFollowTarget(Target(new Vector3(1, 2, 0)));
        rig.AddFollowTarget(Target(new Vector3(5, 2, 0)), transitionSeconds: 0.5f);

        host.Step(5);
        // Half the transition gives the second target a weight of 0.5 against 1, so it pulls 0.5 /
        // 1.5 of the 4 units. At full weight the camera is midway, at 3.
        Assert.Equal(1f + 4f * (0.5f / 1.5f), camera.Transform.Position.X, 3);
        host.Step(5);
        Assert.Equal(3f, camera.Transform.Position.X, 3);
    }

    [Fact]
    public void A_shake_moves_the_camera_and_ends_where_it_started()
    {
        Vector3 start = camera.Transform.Position;
        var seen = new List<Vector3>();

        service.Shake(ShakePreset.Medium);
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            seen.Add(camera.Transform.Position);
        }
        host.StepSeconds(ShakePreset.Medium.Duration);

        // One sample must be clearly off the start, or a shake that never moved the camera would
        // pass.
        Assert.Contains(seen, p => Vector3.Distance(p, start) > 0.02f);
        Assert.All(seen, p => Assert.True(MathF.Abs(p.X - start.X) <= ShakePreset.Medium.Strength.X + 1e-4f));
        Assert.False(rig.IsShaking);
        PanZoomTests.AssertNear(start, camera.Transform.Position);
    }

    [Fact]
    public void A_shake_keeps_a_move_made_by_something_else_meanwhile()
    {
        service.Shake(ShakePreset.Strong);
        host.Step(3);

        camera.Transform.Position += new Vector3(3, 0, 0);
        host.StepSeconds(1f);

        // The x of 1 + 3 = 4 shows that the shake takes back only its own offset; restoring a
        // saved position would lose the move.
        PanZoomTests.AssertNear(new Vector3(4, 2, -10), camera.Transform.Position);
    }

    [Fact]
    public void The_background_colour_is_the_rig_cameras()
    {
        service.SetBackgroundColor(new Color(0.2f, 0.4f, 0.6f, 1f));

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), camera.BackgroundColor);
    }

    [Fact]
    public void Without_a_rig_the_service_warns_and_does_nothing()
    {
        // The rig goes after the service was made, so the service must cope with its absence at
        // the call.
        host.DestroyImmediate(rig);

        service.Zoom(-2f, 0.5f);
        host.Step(20);

        Assert.Equal(11f, camera.OrthographicSize);
        Assert.Contains("Zoom: there is no camera rig in the scene.", log.Warnings);
    }

    private Transform Target(Vector3 position)
    {
        var node = new SceneObject("Target", host);
        node.Transform.Position = position;
        return node.Transform;
    }
}
