namespace Engine.Platform;

/// <summary>The outcome of an HTTP GET: success with a 2xx status, or an error text (network, timeout, status).</summary>
public sealed record HttpResult(bool Success, int StatusCode, string Text, string? Error);
