/*
 * Joins the entries of the picture classes into a new list on each call; the order of the AddRange
 * lines is the order of the result, so a new source goes where its pictures should be listed.
 */
namespace Forecourt.AssetGen.Sprites;

/// <summary>Every sprite the game ships, in the order the catalogue lists them.</summary>
internal static class SpriteSet
{
    public static IReadOnlyList<SpriteEntry> All()
    {
        var list = new List<SpriteEntry>();
        list.AddRange(UiKit.Entries());
        list.AddRange(CurrencyIcons.Entries());
        list.AddRange(BonusIcons.Entries());
        list.AddRange(StationIcons.Entries());
        list.AddRange(FeatureIcons.Entries());
        list.AddRange(Flags.Entries());
        list.AddRange(Billboards.Entries());
        list.AddRange(BillboardPictures.Entries());
        list.AddRange(LoadingPicture.Entries());
        return list;
    }
}
