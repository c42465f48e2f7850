namespace Forecourt.AssetGen.Audio;

/// <summary>A tone colour: sine partials at frequency ratios, each with its own extra decay (0 = none).</summary>
internal sealed record Timbre(Timbre.Partial[] Partials)
{
    public readonly record struct Partial(double Ratio, double Amplitude, double Decay = 0);

    public static readonly Timbre Sine = new([new Partial(1, 1)]);

    /// <summary>Bright struck metal: inharmonic upper partials that die away quickly.</summary>
    public static readonly Timbre Bell = new([new Partial(1, 1), new Partial(2.0, 0.32, 0.18), new Partial(2.76, 0.2, 0.08), new Partial(5.4, 0.08, 0.03)]);

    /// <summary>A soft glassy ping for coins and sparkles.</summary>
    public static readonly Timbre Glass = new([new Partial(1, 1), new Partial(3.0, 0.12, 0.04), new Partial(4.07, 0.06, 0.02)]);

    /// <summary>Electric-piano-like: a round body and a short bright tine at the attack.</summary>
    public static readonly Timbre Keys = new([new Partial(1, 1), new Partial(2, 0.28, 0.4), new Partial(3, 0.08, 0.15), new Partial(7.0, 0.05, 0.02)]);

    /// <summary>Brass-like: a full harmonic series for fanfares.</summary>
    public static readonly Timbre Brass = new([new Partial(1, 1), new Partial(2, 0.62), new Partial(3, 0.44), new Partial(4, 0.28, 0.6), new Partial(5, 0.18, 0.4), new Partial(6, 0.1, 0.3)]);

    /// <summary>A warm bass: fundamental with a little second and third harmonic.</summary>
    public static readonly Timbre Bass = new([new Partial(1, 1), new Partial(2, 0.35, 0.3), new Partial(3, 0.1, 0.15)]);

    /// <summary>A mellow mallet for the tune.</summary>
    public static readonly Timbre Mallet = new([new Partial(1, 1), new Partial(4.0, 0.18, 0.05), new Partial(10.0, 0.04, 0.01)]);
}
