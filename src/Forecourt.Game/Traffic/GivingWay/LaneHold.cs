namespace Forecourt.Game.Traffic.GivingWay;

/// <summary>
/// The few visits of one station waiting before the start of each lane, first come first served.
/// A visit finding its lane's hold full is turned away before it starts.
/// </summary>
public sealed class LaneHold
{
    /// <summary>Visits that may wait before one lane start.</summary>
    public const int CAP = 2;

    private readonly HeldVisit[,] _visits = new HeldVisit[CarMgr.spawnPoint.Length, CAP];
    private readonly int[] _counts = new int[CarMgr.spawnPoint.Length];

    public int Count(SpawnType lane) => _counts[(int)lane];

    public bool IsFull(SpawnType lane) => _counts[(int)lane] >= CAP;

    public void Add(SpawnType lane, HeldVisit visit) => _visits[(int)lane, _counts[(int)lane]++] = visit;

    /// <summary>The visit that waited longest before the lane.</summary>
    public HeldVisit Take(SpawnType lane)
    {
        var l = (int)lane;
        var first = _visits[l, 0];
        for (var i = 1; i < _counts[l]; i++) _visits[l, i - 1] = _visits[l, i];
        _visits[l, --_counts[l]] = default;
        return first;
    }
}
