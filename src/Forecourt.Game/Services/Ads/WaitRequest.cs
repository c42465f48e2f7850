namespace Forecourt.Game.Services.Ads;

/// <summary>
/// The retry gate of one advert kind: a load may be sent once its wait has run out. Each failed load
/// adds a wait that doubles (0, 1, 2, 4 … seconds), and a request of another kind adds 0.2 s so that
/// two kinds never request in the same instant. The wait of a failure is meant for the retry after
/// the next failure: when the retry of this failure is still waiting, that wait is held back until
/// the retry has gone out (<see cref="DeferFailTime"/>), so it does not lengthen the retry's own wait.
/// </summary>
public sealed class WaitRequest
{
    public const float DELAY_TIME = 0.2f;

    private readonly RequestType m_requestType;
    private float m_deferredTime;

    public WaitRequest(RequestType requestType) => m_requestType = requestType;

    public float waitTime;

    /// <summary>Failed loads of this kind so far; never reset.</summary>
    public int RequestCount { get; private set; }

    public RequestType CurType => m_requestType;

    public void OnUpdate(float deltaTime)
    {
        if (waitTime > 0) waitTime -= deltaTime;
    }

    public void AddDelayTime() => waitTime += DELAY_TIME;

    public void AddFailTime()
    {
        waitTime += NextFailTime();
        RequestCount++;
    }

    /// <summary>Counts a failure whose wait starts when the next request has been sent (<see cref="OnRequestSent"/>).</summary>
    public void DeferFailTime()
    {
        m_deferredTime += NextFailTime();
        RequestCount++;
    }

    /// <summary>A request of this kind went out: a held-back failure wait starts now.</summary>
    public void OnRequestSent()
    {
        waitTime += m_deferredTime;
        m_deferredTime = 0;
    }

    private float NextFailTime() => RequestCount == 0 ? 0f : MathF.Pow(2f, RequestCount - 1);

    public bool IsReadyRequest() => waitTime <= 0;
}
