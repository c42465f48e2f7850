using System.Globalization;
using Forecourt.Game.Core.Save;

namespace Forecourt.Game.Bonus.Skins;

/// <summary>
/// The order the showroom's cars stand in, front pedestal first: the skins owned, in the order they
/// were won (saved under <see cref="SKIN_ORDER"/>), then the rest by index. Skins are won in a
/// scattered order (the first one is skin 14), and standing each on its own index's pedestal filled
/// the far pedestals first.
/// </summary>
public sealed class ShowroomOrder
{
    public const string SKIN_ORDER = "Skin_Order";

    private readonly List<int> _won = new();
    private bool _loaded;

    /// <summary>The owned skins' indices in the order they were won.</summary>
    public IReadOnlyList<int> Won => _won;

    /// <summary>Fills <paramref name="into"/> with every skin, front pedestal first; a skin owned but not yet listed (just won, or from an older save) joins the end of the won ones.</summary>
    public void Fill(IReadOnlyList<SkinInfo> skins, List<SkinInfo> into)
    {
        Sync(skins);
        into.Clear();
        for (var i = 0; i < _won.Count; i++) into.Add(skins[_won[i]]);
        for (var i = 0; i < skins.Count; i++)
            if (!_won.Contains(i)) into.Add(skins[i]);
    }

    private void Sync(IReadOnlyList<SkinInfo> skins)
    {
        var changed = false;
        if (!_loaded)
        {
            _loaded = true;
            foreach (var part in LocalSave.GetString(SKIN_ORDER, "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                // Anything unreadable, unknown, repeated or not owned is left out (and the list saved again).
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && index >= 0 && index < skins.Count &&
                    skins[index].IsUnlock() && !_won.Contains(index))
                    _won.Add(index);
                else changed = true;
            }
        }
        for (var i = 0; i < skins.Count; i++)
        {
            if (!skins[i].IsUnlock() || _won.Contains(i)) continue;
            _won.Add(i);
            changed = true;
        }
        if (changed) LocalSave.SetString(SKIN_ORDER, string.Join(",", _won));
    }
}
