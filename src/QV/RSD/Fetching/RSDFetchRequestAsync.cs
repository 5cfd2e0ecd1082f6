using System.Diagnostics;
using Engine.Objects;
using Engine.Platform;

namespace RSD;

/// <summary>
/// A fetch that runs as a frame-stepped task on its caller: it checks once per frame whether the answer is in,
/// and gives up after the timeout of its settings, measured in real time since sending.
/// </summary>
public sealed class RSDFetchRequestAsync : RSDFetchRequest
{
    private readonly Component _caller;

    internal RSDFetchRequestAsync(string serverURL, string spreadsheetId, string requestData, RSDFetchSettings settings, Component caller)
        : base(serverURL, spreadsheetId, requestData, settings)
    {
        _caller = caller;
    }

    protected override bool Request(string url, Action<bool, string>? onCompleted)
    {
        if (_caller.IsDestroyed || _caller.IsDestroyPending)
        {
            Settings.Log.Error("[RSDFetchRequestAsync] Request : invalid caller, it has been destroyed");
            return false;
        }
        _caller.Host.Scheduler.Run(() => RequestCoroutine(url, onCompleted));
        return true;
    }

    private async Task RequestCoroutine(string url, Action<bool, string>? onCompleted)
    {
        Settings.Log.Info($"[RSDFetchRequestAsync] RequestCoroutine : '{url}' ...");
        using var release = new CancellationTokenSource();
        // The frame check owns the timeout; the client's own, longer one only frees the request if frames stop.
        Task<HttpResult> pending = Get(Settings.Http, url, Settings.Timeout * 2, release.Token);
        Stopwatch sent = Stopwatch.StartNew();
        await _caller.Host.Scheduler.Until(() => pending.IsCompleted || sent.Elapsed >= Settings.Timeout);
        (bool success, string text) = Outcome(pending);
        release.Cancel();
        Complete(onCompleted, success, text);
    }

    private (bool Success, string Text) Outcome(Task<HttpResult> pending)
    {
        if (!pending.IsCompleted)
        {
            Settings.Log.Error("Timeout");
            return (false, "{}");
        }
        // Get turns every fault into a failed result, and the request is released only after this: it cannot end cancelled.
        HttpResult result = pending.Result;
        if (!result.Success)
        {
            Settings.Log.Error($"[RSDFetchRequestAsync] RequestCoroutine : Server returned '{result.Error}'");
            return (false, "{}");
        }
        Settings.Log.Info("[RSDFetchRequestAsync] complete ");
        return (true, result.Text);
    }

    private void Complete(Action<bool, string>? onCompleted, bool success, string text)
    {
        // Nobody awaits this task: a throwing completion would vanish unseen, so it is logged here.
        try
        {
            onCompleted?.Invoke(success, text);
        }
        catch (Exception ex)
        {
            Settings.Log.Error($"[RSDFetchRequestAsync] RequestCoroutine : the completion threw {ex}");
        }
    }
}
