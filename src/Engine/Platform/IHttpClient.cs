namespace Engine.Platform;

/// <summary>HTTP GET for the game; the returned task resumes on the frame loop.</summary>
public interface IHttpClient
{
    Task<HttpResult> GetAsync(string url, TimeSpan timeout, CancellationToken token = default);
}
