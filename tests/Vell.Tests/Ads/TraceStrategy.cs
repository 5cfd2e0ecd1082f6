using Vell.Ads.Adapters.Extensions.Requests;

namespace Vell.Tests.Ads;

/// <summary>A request strategy that only writes "request" and "success" into the trace; <see cref="Fire"/> raises its request.</summary>
internal sealed class TraceStrategy(Trace trace) : IRequestStrategy
{
    public event Action? OnRequest;

    public void Request() => trace.Add("request");

    public void MarkSuccess() => trace.Add("success");

    public void Fire() => OnRequest?.Invoke();
}
