using Engine.Platform;

namespace RSD;

/// <summary>
/// A fetch that blocks the calling thread until the answer is in, for tools where nothing else runs. The wait is
/// bounded by the timeout: a client that completes on the frame loop cannot complete while the loop is blocked.
/// </summary>
public sealed class RSDFetchRequestSync : RSDFetchRequest
{
    internal RSDFetchRequestSync(string serverURL, string spreadsheetId, string requestData, RSDFetchSettings settings)
        : base(serverURL, spreadsheetId, requestData, settings)
    {
    }

    protected override bool Request(string url, Action<bool, string>? onCompleted)
    {
        Settings.Log.Info($"[RSDFetchRequestSync] FetchSheet : '{url}' ...");
        // Started off the frame's context: blocking the loop thread on a task that resumes on the loop would never end.
        Task<HttpResult> pending = Task.Run(() => Get(Settings.Http, url, Settings.Timeout, CancellationToken.None));
        HttpResult result = pending.Wait(Settings.Timeout) ? pending.Result : new HttpResult(false, 0, "", "timeout");
        if (!result.Success)
        {
            Settings.Log.Error($"[RSDFetchRequestSync] FetchSheet : Server returned '{result.Error}'");
            onCompleted?.Invoke(false, "{}");
            return false;
        }
        onCompleted?.Invoke(true, result.Text);
        Settings.Log.Info("FetchSheet complete");
        return true;
    }
}
