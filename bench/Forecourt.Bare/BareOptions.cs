/*
 * Reads the command line as name and value pairs laid over the defaults, a later pair replacing an
 * earlier one; a pair that fails gives null, on which Program.Main prints the usage text and
 * returns 2.
 */
using System.Globalization;

namespace Forecourt.Bare;

/// <summary>The bare program's arguments; the defaults are the game's full-load frame at 518×922.</summary>
public sealed record BareOptions(int Width, int Height, int Frames, int Draws, int Triangles, int UiDraws)
{
    public const string Usage = "usage: Forecourt.Bare [--size WxH] [--frames N] [--draws N] [--triangles N] [--ui-draws N]";

    /// <summary>The options, or null when an argument is not understood.</summary>
    public static BareOptions? Parse(IReadOnlyList<string> args)
    {
        var options = new BareOptions(518, 922, 300, 13, 16000, 6);
        // A last name without a value is not visited here; the even-count check at the end rejects
        // it.
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--size":
                    var parts = value.Split('x');
                    if (parts.Length != 2 || Positive(parts[0]) is not { } w || Positive(parts[1]) is not { } h) return null;
                    options = options with { Width = w, Height = h };
                    break;
                // A failed guard goes on to the default case, so "--frames 0" gives null like an
                // unknown name.
                case "--frames" when Positive(value) is { } frames: options = options with { Frames = frames }; break;
                case "--draws" when Positive(value) is { } draws: options = options with { Draws = draws }; break;
                case "--triangles" when Positive(value) is { } triangles: options = options with { Triangles = triangles }; break;
                case "--ui-draws" when Positive(value) is { } ui: options = options with { UiDraws = ui }; break;
                default: return null;
            }
        }
        return args.Count % 2 == 0 ? options : null;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so signs and spaces give null, as do zero and numbers
    /// too large for int.
    /// </summary>
    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
}
