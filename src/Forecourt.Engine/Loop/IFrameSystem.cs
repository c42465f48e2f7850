namespace Forecourt.Engine.Loop;

/// <summary>A per-frame system outside the component list (input and UI events, audio streaming).</summary>
public interface IFrameSystem
{
    void Step();
}
