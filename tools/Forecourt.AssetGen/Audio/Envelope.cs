namespace Forecourt.AssetGen.Audio;

/// <summary>
/// Loudness over a note: a smooth rise over <see cref="Attack"/>, a hold at full level, an
/// exponential fall with time constant <see cref="Decay"/> (0 = none), and a raised-cosine release
/// over the note's last <see cref="Release"/> seconds that always ends at silence.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Hold = 0, double Release = 0.01)
{
    public double At(double t, double duration)
    {
        double level;
        if (t < Attack)
        {
            var rise = Math.Sin(0.5 * Math.PI * t / Attack);
            level = rise * rise;
        }
        else if (t < Attack + Hold || Decay <= 0) level = 1;
        else level = Math.Exp(-(t - Attack - Hold) / Decay);
        var left = duration - t;
        if (Release > 0 && left < Release) level *= 0.5 - 0.5 * Math.Cos(Math.PI * Math.Max(0, left) / Release);
        return level;
    }

    /// <summary>A struck sound: near-instant rise and a free decay.</summary>
    public static Envelope Strike(double decay, double attack = 0.002) => new(attack, decay);
}
