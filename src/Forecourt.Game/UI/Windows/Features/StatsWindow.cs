using System.Globalization;
using System.Numerics;
using Forecourt.Engine;
using Forecourt.Engine.Scene;
using Forecourt.Engine.UI;
using Forecourt.Game.Core.Numbers;
using Forecourt.Game.Core.Statistics;
using Forecourt.Game.Core.Tools;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.UI.Framework;
using Forecourt.Game.UI.Windows.Common;
using Forecourt.Game.UI.Windows.Rewards;

namespace Forecourt.Game.UI.Windows.Features;

/// <summary>
/// The player's statistics and, as a column chart, the income per minute of the station on screen
/// over the last hour. Read again once a second while open.
/// </summary>
public sealed class StatsWindow : BaseWindowWrapper<StatsWindow>
{
    public const string ROWS = "Rows/";
    public const string CHART = ROWS + "Chart/";

    // The chart's drawing area inside its frame, in the reference pixels of the template.
    private const float ChartBottom = -87f;
    private const float ChartHeight = 160f;

    private readonly Text?[] _values = new Text?[(int)StatRow.Count];
    private readonly RectTransform?[] _bars = new RectTransform?[IncomeHistory.MINUTES];
    private readonly RectTransform?[] _caps = new RectTransform?[IncomeHistory.MINUTES];
    private Text? _txtMax;
    private SceneObject? _txtEmpty;
    private float _sinceRefresh;

    public override void InitCtrl()
    {
        RewardControls.Button(SceneObject, "btnClose", CloseWindow);
        RewardControls.Button(SceneObject, "btnBottomClose", CloseWindow);
        for (var row = 0; row < _values.Length; row++)
            _values[row] = RewardControls.Text(SceneObject, ROWS + "val_" + StatRows.Name((StatRow)row));
        for (var i = 0; i < _bars.Length; i++)
        {
            _bars[i] = SceneObject.Find(CHART + "bar" + i.ToString(CultureInfo.InvariantCulture))?.RectTransform;
            _caps[i] = SceneObject.Find(CHART + "cap" + i.ToString(CultureInfo.InvariantCulture))?.RectTransform;
        }
        _txtMax = RewardControls.Text(SceneObject, CHART + "txtMax");
        _txtEmpty = SceneObject.Find(CHART + "txtEmpty");
    }

    public override void OnOpen() => Refresh();

    protected override void OnUpdate()
    {
        if (!hasOpen) return;
        _sinceRefresh += Runtime.Clock.UnscaledDeltaTime;
        if (_sinceRefresh < 1f) return;
        Refresh();
    }

    /// <summary>The text shown in a row (what a test reads).</summary>
    public string Value(StatRow row) => _values[(int)row]?.Value ?? "";

    private void Refresh()
    {
        _sinceRefresh = 0f;
        var stats = PlayerStatsMgr.Instance;
        Set(StatRow.Time, DurationText.Of(stats.PlaySeconds));
        Set(StatRow.Sessions, Count(stats.Sessions));
        Set(StatRow.Paid, Count(stats.CarsPaid));
        Set(StatRow.Past, Count(stats.CarsPast));
        Set(StatRow.Live, Amount(stats.GoldLive));
        Set(StatRow.Here, Amount(stats.StationGold(stats.StationID)));
        Set(StatRow.Offline, Amount(stats.GoldOffline));
        Set(StatRow.Diamonds, Amount(stats.Diamonds));
        Set(StatRow.Adverts, Count(stats.Adverts));
        Set(StatRow.Purchases, Count(stats.Purchases));
        Set(StatRow.Level, Count(stats.HighestLevel));
        Set(StatRow.Stations, StationsOpened());
        var history = stats.History(stats.StationID);
        Set(StatRow.Rate, history == null ? "0" : Amount(history.LastMinute()));
        DrawChart(history);
    }

    private void DrawChart(IncomeHistory? history)
    {
        var count = history?.MinuteCount ?? 0;
        var max = new BigNumber(0);
        for (var i = 0; i < count; i++)
            if (history!.Minute(i) > max) max = history.Minute(i);
        Util.SetActiveExten(_txtEmpty, count == 0);
        RewardControls.SetValue(_txtMax, count == 0 ? "" : Amount(max));
        // The newest minute stands at the right edge; the hour fills in leftwards.
        var first = _bars.Length - count;
        for (var i = 0; i < _bars.Length; i++)
        {
            var shown = i >= first;
            var height = shown ? ChartHeight * Share(history!.Minute(i - first), max) : 0f;
            if (_bars[i] is { } bar)
            {
                bar.SceneObject.SetActive(shown);
                bar.SizeDelta = new Vector2(bar.SizeDelta.X, height);
            }
            if (_caps[i] is { } cap)
            {
                cap.SceneObject.SetActive(shown);
                cap.AnchoredPosition = new Vector2(cap.AnchoredPosition.X, ChartBottom + height);
            }
        }
    }

    /// <summary>The share of <paramref name="max"/> that <paramref name="value"/> is, 0 to 1.</summary>
    public static float Share(BigNumber value, BigNumber max)
    {
        if (!(max.Number > 0)) return 0f;
        var ratio = value.Number / max.Number * Math.Pow(1000d, value.Units - max.Units);
        return (float)Math.Clamp(ratio, 0d, 1d);
    }

    private static string StationsOpened()
    {
        var stations = StationMgr.Instance.stationInfoList;
        var open = 0;
        for (var i = 0; i < stations.Count; i++)
            if (stations[i].IsUnlcok) open++;
        return open.ToString(CultureInfo.InvariantCulture) + " / " + stations.Count.ToString(CultureInfo.InvariantCulture);
    }

    // As the counters at the top of the screen write amounts.
    private static string Amount(BigNumber value)
    {
        var number = NumberFormat.Split(value, out var units);
        return AnimTextFormat.FormatNumber(number, units) + units;
    }

    // Thousands parted by a space: the amounts beside them write their decimals after a comma
    // ("1,26K"), so "1,478" cars would read as one and a half.
    private static readonly NumberFormatInfo CountFormat = new() { NumberGroupSeparator = " " };

    /// <summary>A count as the window writes it: "1 478".</summary>
    public static string Count(int value) => value.ToString("#,0", CountFormat);

    private void Set(StatRow row, string value) => RewardControls.SetValue(_values[(int)row], value);
}
