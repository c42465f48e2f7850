namespace Forecourt.Engine.Platform;

/// <summary>
/// Where the analytics services' events go: one entry per event with the service that sent it, the
/// event name and its parameters in order (none when null). Writing never throws. The parameters are
/// read during the call and not kept: a caller may reuse the collection for its next event.
/// </summary>
public interface IAnalyticsLog
{
    void Write(string sdk, string eventName, IReadOnlyCollection<KeyValuePair<string, object>>? parameters);

    /// <summary>The player's analytics switch: off, nothing is written. A log the player does not own ignores it.</summary>
    void SetEnabled(bool on)
    {
    }
}
