/*
 * Hands the stored amount and duration to the gameplay camera, or logs a warning when none is
 * found.
 */
using Engine.Diagnostics;
using QV.Services;
using Quorvel.Mechanics.Cameras;
using Vell.Commands;

namespace Quorvel.Commands;

/// <summary>Starts a zoom of the gameplay camera and completes at once; the zoom goes on by itself.</summary>
public class CameraZoom : BaseCommand
{
    private readonly ILog log;
    private readonly float zoomAmount;
    private readonly float duration;

    public CameraZoom(ILog log, float zoomAmount, float duration)
    {
        this.log = log;
        this.zoomAmount = zoomAmount;
        this.duration = duration;
    }

    protected override Task OnExecute()
    {
        // Looked up on each run and not in the constructor, so a camera registered after this
        // command was built is still found.
        IGameplayCamera? camera = ServiceLocator.GetService<IGameplayCamera>();
        if (camera == null)
        {
            // A missing camera does not fault the command: it still returns a completed task.
            log.Warning("No gameplay camera service: the zoom is skipped");
        }
        else
        {
            camera.Zoom(zoomAmount, duration);
        }
        return Task.CompletedTask;
    }

    protected override Task OnUndo() => Task.CompletedTask;
}
