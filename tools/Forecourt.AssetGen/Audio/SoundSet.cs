namespace Forecourt.AssetGen.Audio;

internal sealed record SoundEntry(string Name, Func<short[]> Render);

internal static class SoundSet
{
    public static IReadOnlyList<SoundEntry> All() => [];
}
