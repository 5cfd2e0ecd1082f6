namespace Vell.Analytics.Tracking;

/// <summary>An event that keeps nothing and sends nothing.</summary>
public sealed class NullTrackingEvent : IEvent
{
    public IEvent AddStringParam(string name, string value) => this;

    public NullTrackingEvent AddIntParam(string name, int value) => this;

    public NullTrackingEvent AddFloatParam(string name, float value) => this;

    public void Track()
    {
    }
}
