using System.Globalization;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>The model of each skin: the template "Cars/CarSkin{n}" with n = index + 1.</summary>
public static class SkinModels
{
    public const string FOLDER = "Cars";

    public static string CarName(int skinIndex) => "CarSkin" + (skinIndex + 1).ToString(CultureInfo.InvariantCulture);

    public static string CarPath(int skinIndex) => FOLDER + "/" + CarName(skinIndex);
}
