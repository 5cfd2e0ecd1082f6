/*
 * Implements the engine's HTTP interface over HttpClient, turning error statuses, timeouts and
 * connection failures into results instead of exceptions.
 */
using Engine.Platform;

namespace QV.Tests.SheetData;

/// <summary>A plain HTTP client for tests; it completes on the thread pool, so blocking fetches can wait on it.</summary>
internal sealed class SystemHttpClient : IHttpClient, IDisposable
{
    /// <summary>
    /// The client's own limit is switched off, so the timeout passed to each call is the one that
    /// counts.
    /// </summary>
    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken token = default)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(timeout);
        try
        {
            using HttpResponseMessage response = await client.GetAsync(url, limit.Token).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // A 500 with the body "oops" becomes (false, 500, "oops", "HTTP 500").
            return new HttpResult(response.IsSuccessStatusCode, status, text, response.IsSuccessStatusCode ? null : $"HTTP {status}");
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            // Reached when the time limit ended the call. If the caller's token was cancelled, the
            // filter does not match and the exception goes on to the caller.
            return new HttpResult(false, 0, "", "timeout");
        }
        catch (HttpRequestException ex)
        {
            return new HttpResult(false, 0, "", ex.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
