using System.Globalization;
using System.Text;
using Forecourt.Game.Economy.Stations;
using Forecourt.Game.Economy.Upgrades;

namespace Forecourt.Balance.Record;

/// <summary>
/// What an hour away pays against an hour of live play, per open station: for the last time away
/// collected, its payment (an advert's factor included) per hour away, shared out by each station's
/// part of the reference income the offline offer is computed from, beside the station's live gold
/// per played hour in the session before it. Always on, the live gold of the last hour stands alone.
/// </summary>
public static class AwayAgainstLive
{
    public const int LiveMinutes = 60;

    public static string Table(RunRecord record)
    {
        var inv = CultureInfo.InvariantCulture;
        var away = record.LastAway;
        var live = away?.LivePerHour ?? record.LivePerHour(LiveMinutes);
        var awayPerHour = away is { AwaySeconds: > 0 } a ? a.Paid * 3600 / a.AwaySeconds : 0;
        var text = new StringBuilder(away != null
            ? "\nThe last time away against the session before it:\n\n"
            : "\nLive play over the last hour (no time away was collected):\n\n");
        text.Append("| station | live gold per played hour | time away gold per hour away | away / live |\n|---|---|---|---|\n");
        for (var s = 0; s < RunRecord.Stations; s++)
        {
            var share = away?.ReferenceShares[s] ?? 0;
            if (live[s] <= 0 && share <= 0) continue;
            var paid = awayPerHour * share;
            var ratio = live[s] > 0 && paid > 0 ? (paid / live[s]).ToString("0.000", inv) : "-";
            text.Append(inv, $"| {s + 1} | {live[s]:G4} | {(paid > 0 ? paid.ToString("G4", inv) : "-")} | {ratio} |\n");
        }
        return text.ToString();
    }

    /// <summary>Each station's part of the reference income: its usable bays' earn over the whole game's.</summary>
    public static double[] ReferenceShares()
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
