namespace Forecourt.AssetGen.Audio;

internal sealed class SoundBuffer
{
    public const int SampleRate = 44100;
}
