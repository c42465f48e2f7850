namespace Forecourt.AssetGen.Audio;

/// <summary>A two-pole state-variable filter whose centre may move every sample.</summary>
internal sealed class StateVariableFilter
{
    private double _low;
    private double _band;

    /// <param name="resonance">0.1 (narrow, ringing) to 2 (wide).</param>
    public double BandPass(double input, double centreHz, double resonance)
    {
        var f = 2 * Math.Sin(Math.PI * Math.Min(centreHz, SoundBuffer.SampleRate / 6.5) / SoundBuffer.SampleRate);
        var high = input - _low - resonance * _band;
        _band += f * high;
        _low += f * _band;
        return _band;
    }
}
