using System.Globalization;
using System.Text;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Balance.Record;

/// <summary>
/// What an hour away pays against an hour of live play, per open station, at the end of a run: the
/// live gold per played hour of the last session, and the last time away's payment (as collected,
/// an advert's factor included) per hour away, shared out by each station's part of the reference
/// income the offline offer is computed from.
/// </summary>
public static class AwayAgainstLive
{
    public const int LiveMinutes = 60;

    public static string Table(RunRecord record, int liveMinutes)
    {
        var inv = CultureInfo.InvariantCulture;
        var live = record.LivePerHour(liveMinutes);
        var reference = ReferenceShares();
        var (awaySeconds, paid) = record.LastAway;
        var awayPerHour = awaySeconds > 0 ? paid * 3600 / awaySeconds : 0;
        var text = new StringBuilder("\n| station | live gold per played hour | time away gold per hour away | away / live |\n|---|---|---|---|\n");
        foreach (var station in StationMgr.Instance.stationInfoList)
        {
            if (station.state is not (StationState.InUse or StationState.Unlock)) continue;
            var s = station.stationID;
            var away = awayPerHour * reference[s];
            var ratio = live[s] > 0 && awayPerHour > 0 ? (away / live[s]).ToString("0.000", inv) : "-";
            text.Append(inv, $"| {s + 1} | {live[s]:G4} | {(awayPerHour > 0 ? away.ToString("G4", inv) : "-")} | {ratio} |\n");
        }
        return text.ToString();
    }

    /// <summary>Each station's part of the reference income: its usable bays' earn over the whole game's.</summary>
    private static double[] ReferenceShares()
    {
        var shares = new double[RunRecord.Stations];
        var total = 0.0;
        foreach (var (station, tiers) in UpgradeMgr.Instance.upgradeDic)
        {
            if (station is < 0 or >= RunRecord.Stations || !StationMgr.Instance.IsStationUnlock(station)) continue;
            foreach (var tier in tiers)
                if (tier.state == UpgradeState.Unlock) shares[station] += tier.GetParksEarn().TurnToDoble();
            total += shares[station];
        }
        if (total > 0)
            for (var s = 0; s < shares.Length; s++) shares[s] /= total;
        return shares;
    }
}
