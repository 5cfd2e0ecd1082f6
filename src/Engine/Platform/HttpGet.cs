using Engine.Tasks;

namespace Engine.Platform;

/// <summary>
/// HTTP GET over <see cref="HttpClient"/>. The request runs off the loop; its task completes on the frame loop
/// (posted to the loop's context), so code awaiting it resumes on the loop thread at an update step.
/// The result: success with a 2xx status; otherwise an error text: "timeout", "HTTP 500 Internal Server Error"
/// (with the body kept in Text), or the network error's message. Cancelling the token ends the task as cancelled.
/// </summary>
public sealed class HttpGet : IHttpClient, IDisposable
{
    public const string TimeoutError = "timeout";

    private const long MaxResponseBytes = 16 * 1024 * 1024;

    private readonly FrameSynchronizationContext loop;
    private readonly Lazy<HttpClient> client;

    /// <param name="loop">The loop the tasks complete on.</param>
    /// <param name="handler">The message handler; a default one when omitted.</param>
    public HttpGet(FrameSynchronizationContext loop, HttpMessageHandler? handler = null)
    {
        this.loop = loop;
        // Made on first use: most hosts never send a request.
        client = new Lazy<HttpClient>(() => new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxResponseBytes,
        });
    }

    public Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken token = default)
    {
        var done = new TaskCompletionSource<HttpResult>();
        _ = Fetch(url, timeout, token).ContinueWith(
            fetched => loop.Post(_ => Complete(done, fetched, token), null),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    public void Dispose()
    {
        if (client.IsValueCreated)
        {
            client.Value.Dispose();
        }
    }

    private static void Complete(TaskCompletionSource<HttpResult> done, Task<HttpResult> fetched, CancellationToken token)
    {
        if (fetched.IsCanceled)
        {
            done.TrySetCanceled(token);
        }
        else if (fetched.Exception != null)
        {
            done.TrySetException(fetched.Exception.InnerExceptions);
        }
        else
        {
            done.TrySetResult(fetched.Result);
        }
    }

    private async Task<HttpResult> Fetch(string url, TimeSpan timeout, CancellationToken token)
    {
        if (!UrlOpener.IsWebAddress(url, out Uri? uri))
        {
            return new HttpResult(false, 0, "", $"invalid address '{url}'");
        }
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(timeout);
        try
        {
            using HttpResponseMessage response = await client.Value.GetAsync(uri, limit.Token).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new HttpResult(true, status, text, null)
                : new HttpResult(false, status, text, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            throw;
        }
        catch (OperationCanceledException)
        {
            return new HttpResult(false, 0, "", TimeoutError);
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or InvalidOperationException)
        {
            return new HttpResult(false, 0, "", ex.Message);
        }
    }
}
