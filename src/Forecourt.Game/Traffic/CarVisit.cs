using System.Globalization;

namespace Forecourt.Game.Traffic;

/// <summary>
/// The identity of one visit: the type the car started it as, its station and its visit number.
/// A value, so binding a view to a visit and finding it again allocates nothing; its text,
/// "Car_{type}_{station}_{visit}", is built only when asked for.
/// </summary>
public readonly record struct CarVisit(CarType Type, int Station, int Index)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, stackalloc char[64],
        $"Car_{TypeName(Type)}_{Station}_{Index}");

    private static string TypeName(CarType type) => type switch
    {
        CarType.Ghost => "Ghost",
        CarType.Nitro => "Nitro",
        CarType.Shiny => "Shiny",
        _ => "Normal",
    };
}
