using System.Globalization;
using Forecourt.Engine;
using Forecourt.Game.Core.Singletons;
using Forecourt.Game.Economy.Hooks;
using Forecourt.Game.Services.Config;

namespace Forecourt.Game.Economy.StationData;

/// <summary>
/// The remote <c>maximumspeed</c>, the factor on each speed data level, checked where it is read. A
/// negative value takes speed away with every level bought until the cars stand still (and the
/// overflow turn divides by that speed); a value that is not a finite number stops them at once.
/// Such a value is refused with one log line and the built-in default is used instead.
/// </summary>
public sealed class MaximumSpeed : Singleton<MaximumSpeed>
{
    private static readonly float Default = new JsonInfo().maximumspeed;

    private bool _refusedOnce;
    private float _refused;

    /// <summary>The value in force: the remote one when it is usable, else the default.</summary>
    public float Value()
    {
        var value = EconomyConfig.Current.maximumspeed;
        if (value >= 0f && float.IsFinite(value)) return value;
        // Read every frame: the refusal is logged once for each value that arrives.
        if (!_refusedOnce || !value.Equals(_refused))
        {
            _refusedOnce = true;
            _refused = value;
            Runtime.LogWarning(string.Format(CultureInfo.InvariantCulture,
                "maximumspeed {0} is out of range; the default {1} is kept", value, Default));
        }
        return Default;
    }
}
