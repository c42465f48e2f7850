using System.Numerics;
using Forecourt.Game.Traffic.Footprints;

namespace Forecourt.Game.Traffic.GivingWay;

/// <summary>
/// Keeps the cars of a station off each other, once a frame before their drives and swings run.
/// A car stands still (its pace 0) this frame when its next step would touch another car where
/// that car stands (blocked), when a moving car that goes first would meet it in the moments
/// foreseen (courtesy: the car that reaches the other's way first goes first, then the earlier
/// visit), or, about to swing into or out of its bay, while a neighbour swings or the lane it swings
/// over is in use. The steps of the cars that go are checked against each other last, so no two
/// cars ever end a frame on the same ground. A car whose way is clear is never touched, so a lone
/// car drives exactly as before.
/// </summary>
public sealed class GiveWay
{
    /// <summary>The body kept apart: the largest customer car model as drawn, and a few centimetres.</summary>
    public const float WIDTH = 1.3f;
    public const float LENGTH = 2.5f;

    /// <summary>The gap a driving car keeps ahead of its body: a car swinging into its bay pokes its tail 0.13 back.</summary>
    public const float GAP = 0.3f;

    /// <summary>The moments foreseen: this many, so many seconds of tween time apart after the frame's own step.</summary>
    public const int SAMPLES = 6;
    public const float SAMPLE_SECONDS = 0.13f;

    /// <summary>How much wider the ground kept off another car's way is than the body: the way is foreseen at moments, not throughout.</summary>
    public const float WAY_MARGIN = 0.25f;

    /// <summary>Anchors this close stand at neighbouring bays of one lane (2.85 apart), or across it.</summary>
    public const float NEIGHBOUR_BAYS = 3.2f;

    /// <summary>How long a car gives way out of courtesy before it goes on wherever it is not blocked (which breaks any ring of cars giving way to each other).</summary>
    public const float COURTESY_PATIENCE = 6f;

    /// <summary>A car that has stood this long is part of the standing traffic an impatient car no longer gives way to.</summary>
    public const float STOOD_A_WHILE = 1f;

    /// <summary>How much bigger the foreseen swing is than the body at its moments.</summary>
    public const float SWEEP_MARGIN = 0f;

    /// <summary>How long a car waits at its bay for the lane to clear before the cars coming keep off its swing.</summary>
    public const float SWING_PATIENCE = 3f;

    /// <summary>How long two cars stand each in the other's way before the earlier visit drives on through.</summary>
    public const float PATIENCE = 10f;

    /// <summary>Frames in which a car drove on through another after waiting out its patience.</summary>
    public long PushedThrough { get; private set; }

    private const int Poses = SAMPLES + 1;
    private const float SwingReach = 1.7f;
    // The swing out of a bay, foreseen whole before it begins.
    private const int SweepPoses = 6;

    private Entry[] _entries = new Entry[64];
    private GroundBox[] _poses = new GroundBox[64 * Poses];
    private GroundBox[] _sweeps = new GroundBox[64 * SweepPoses];
    private int _count;
    private float _dt;

    /// <summary>The longest any car has stood to give way at one time, in seconds.</summary>
    public float LongestHold { get; private set; }

    /// <summary>Seconds of standing to give way, summed over every car.</summary>
    public double HeldSeconds { get; private set; }

    /// <summary>Waits this long are described in <see cref="Examples"/> (the first few).</summary>
    public const float LONG_WAIT = 20f;

    private const int ExampleCount = 6;
    private readonly List<string> _examples = new(ExampleCount);

    /// <summary>The first long waits: the car, what held it, and where.</summary>
    public IReadOnlyList<string> Examples => _examples;

    private void NoteLongWait(int i, float dt)
    {
        ref var e = ref _entries[i];
        if (_examples.Count >= ExampleCount || e.Car.HeldFor < LONG_WAIT || e.Car.HeldFor - dt >= LONG_WAIT) return;
        var by = e.By >= 0 ? Describe(_entries[e.By].Car) : "-";
        _examples.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, "frame {0}: {1} stood {2:0} s ({3}) for {4}",
            Forecourt.Engine.Runtime.Clock.FrameCount, Describe(e.Car), e.Car.HeldFor, e.Why, by));
    }

    private static string Describe(CarInfo car) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "car {0} {1} at ({2:0.00}, {3:0.00}) yaw {4:0} t {5:0.00}", car.VisitIndex, car.CurCarState, car.Position.X, car.Position.Z, car.Yaw, car.curWaitTime);

    private enum Motion : byte
    {
        Still,
        Drive,
        Swing,
    }

    private struct Entry
    {
        public CarInfo Car;
        public Motion Motion;
        public GroundBox Body;
        // Where the car would be after this frame's step at its free pace, and that with the gap ahead.
        public GroundBox Step;
        public GroundBox Probe;
        // The step with a margin, kept off the ways of cars that go first.
        public GroundBox Guard;
        // A circle holding the body at every moment foreseen.
        public Vector2 Center;
        public float Radius;
        // A circle around Center holding every moment foreseen and the guarded step by their boxes' own circles.
        public float WayRadius;
        // Standing, as far as others may assume: parked, or held last frame.
        public bool Stands;
        // About to begin a swing, which it has not begun.
        public bool SwingStart;
        // Its step touches a car where it stands.
        public bool Blocked;
        public bool Goes;
        public bool Decided;
        // What holds it, for the examples of long waits.
        public int By;
        public char Why;
        // Its neighbours: the cars near enough to meet it, at _near[First.. Last).
        public int First;
        public int Last;
        public int NextInCell;
        public bool HasSweep;
        // About to begin a swing, and waiting for a neighbour's.
        public bool WaitsForNeighbour;
    }

    // The ground in cells of this size: two cars that may meet stand in the same or neighbouring cells.
    private const float CellSize = 10f;
    private const float GridX = -40f;
    private const float GridZ = -40f;
    private const int CellsX = 10;
    private const int CellsZ = 8;
    private readonly int[] _cellHead = new int[CellsX * CellsZ];
    private int[] _near = new int[256];

    private static int CellX(float x) => Math.Clamp((int)((x - GridX) / CellSize), 0, CellsX - 1);

    private static int CellZ(float z) => Math.Clamp((int)((z - GridZ) / CellSize), 0, CellsZ - 1);

    // Lists each car's neighbours once, by the cells they stand in.
    private void FindNeighbours(int n)
    {
        Array.Fill(_cellHead, -1);
        for (var i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            var cell = CellZ(e.Center.Y) * CellsX + CellX(e.Center.X);
            e.NextInCell = _cellHead[cell];
            _cellHead[cell] = i;
        }
        var count = 0;
        for (var i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            e.First = count;
            var cx = CellX(e.Center.X);
            var cz = CellZ(e.Center.Y);
            for (var z = Math.Max(0, cz - 1); z <= Math.Min(CellsZ - 1, cz + 1); z++)
            {
                for (var x = Math.Max(0, cx - 1); x <= Math.Min(CellsX - 1, cx + 1); x++)
                {
                    for (var j = _cellHead[z * CellsX + x]; j >= 0; j = _entries[j].NextInCell)
                    {
                        if (j == i || !Near(e, _entries[j])) continue;
                        if (count == _near.Length) Array.Resize(ref _near, count * 2);
                        _near[count++] = j;
                    }
                }
            }
            e.Last = count;
        }
    }


    /// <summary>Whether a car of <paramref name="cars"/> other than <paramref name="self"/> is busy within <paramref name="radius"/> of it.</summary>
    public static bool HasCarsNear(List<CarInfo> cars, CarInfo self, float radius)
    {
        var p = self.Position;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car != self && car.IsBusy && Vector3.DistanceSquared(car.Position, p) < radius * radius) return true;
        }
        return false;
    }

    /// <summary>Whether a car's body at <paramref name="anchor"/> facing <paramref name="yaw"/> stands clear of every busy car of <paramref name="cars"/>.</summary>
    public static bool IsClear(List<CarInfo> cars, Vector2 anchor, float yaw)
    {
        var box = GroundBox.Oriented(anchor, CarBody.Heading(yaw), WIDTH, LENGTH + 2f * GAP);
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.IsBusy) continue;
            CarBody.Pose(car, out var c, out var h);
            if (box.Overlaps(GroundBox.Oriented(c, h, WIDTH, LENGTH))) return false;
        }
        return true;
    }

    /// <summary>Decides, for every busy car of one station, whether it moves this frame.</summary>
    public void Step(List<CarInfo> cars, float dt)
    {
        Begin(cars, dt);
        Decide(dt);
    }

    /// <summary>Foresees every busy car of one station for the frame about to run.</summary>
    public void Begin(List<CarInfo> cars, float dt)
    {
        _dt = dt;
        _count = Gather(cars, dt);
    }

    /// <summary>Whether a car placed at <paramref name="anchor"/> facing <paramref name="yaw"/> stands clear of the cars foreseen.</summary>
    public bool IsClear(Vector2 anchor, float yaw)
    {
        var box = GroundBox.Oriented(anchor, CarBody.Heading(yaw), WIDTH, LENGTH + 2f * GAP);
        for (var i = 0; i < _count; i++)
            if (box.Overlaps(_entries[i].Body)) return false;
        return true;
    }

    /// <summary>A car that started its visit after <see cref="Begin"/>: foreseen with the others.</summary>
    public void Add(CarInfo car)
    {
        if (_count == _entries.Length) Grow();
        Foresee(car, _count++, _dt);
    }

    /// <summary>Decides, for the cars foreseen, whether each moves this frame.</summary>
    public void Decide(float dt)
    {
        var n = _count;
        if (n == 0) return;
        FindNeighbours(n);
        for (var i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            e.WaitsForNeighbour = e.SwingStart && WaitsForNeighbour(i);
        }
        for (var i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            if (e.Motion != Motion.Still) e.Blocked = IsBlocked(i, n);
        }
        for (var i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            e.Goes = e.Motion != Motion.Still && !e.Blocked && !Yields(i, n);
            e.Decided = true;
        }
        KeepStepsApart(n);
        for (var i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            if (e.Motion == Motion.Still)
            {
                if (e.Car.IsHeld) e.Car.Hold(false, dt);
                continue;
            }
            e.Car.Hold(!e.Goes, dt);
            if (e.Goes) continue;
            HeldSeconds += dt;
            NoteLongWait(i, dt);
            if (e.Car.HeldFor > LongestHold) LongestHold = e.Car.HeldFor;
        }
    }

    // The step would touch a car where it stands now. Cars already on each other's ground (which
    // giving way never lets happen) may still part.
    private bool IsBlocked(int i, int n)
    {
        ref var e = ref _entries[i];
        for (var q = e.First; q < e.Last; q++)
        {
            var j = _near[q];
            ref var other = ref _entries[j];
            if (!e.Probe.Overlaps(other.Body)) continue;
            if (e.Body.Overlaps(other.Body) && Parting(e, other)) continue;
            // Two cars that have stood each in the other's way past all patience: the earlier visit
            // drives on through the other, so that no car waits without end.
            if (e.Car.HeldFor >= PATIENCE && other.Car.HeldFor >= PATIENCE && e.Car.VisitIndex < other.Car.VisitIndex
                && other.Probe.Overlaps(e.Body))
            {
                PushedThrough++;
                continue;
            }
            e.By = j;
            e.Why = 'B';
            return true;
        }
        return false;
    }

    private static bool Parting(in Entry a, in Entry b) =>
        Vector2.DistanceSquared(a.Step.Center, b.Body.Center) > Vector2.DistanceSquared(a.Body.Center, b.Body.Center);

    private bool Yields(int i, int n)
    {
        ref var e = ref _entries[i];
        if (e.SwingStart) return SwingWaits(i, n);
        // A swing once begun goes on: the cars driving keep off its ground.
        if (e.Motion == Motion.Swing) return false;
        // Out of patience: courtesy can tie standing cars up in a ring, so this one no longer gives
        // way to cars that have stood a while themselves (its step is still kept off every car).
        var impatient = e.Car.HeldFor >= COURTESY_PATIENCE;
        for (var q = e.First; q < e.Last; q++)
        {
            var j = _near[q];
            ref var other = ref _entries[j];
            if (impatient && other.Car.HeldFor >= STOOD_A_WHILE) continue;
            if (other.Motion == Motion.Still) continue;
            if (other.Motion == Motion.Swing)
            {
                if (KeepsOffSwing(i, j))
                {
                    e.By = j;
                    e.Why = 'K';
                    return true;
                }
                continue;
            }
            if (!WaysMayMeet(e, other) || (!WillMeet(i, j) && !StepsInto(i, j))) continue;
            // Most pairs are settled by who stands in whose way now; only cars both still coming are timed.
            var mine = Reaches(i, j, 1);
            var theirs = Reaches(j, i, 1);
            if (mine == theirs && mine > 0)
            {
                mine = Reaches(i, j, Poses);
                theirs = Reaches(j, i, Poses);
            }
            if (mine < theirs || (mine == theirs && Ahead(i, j))) continue;
            // A car ahead is always given way to; one still coming only when it moves this frame
            // (of cars not yet decided, one that is not blocked will).
            if (theirs > 0 && (other.Decided ? !other.Goes : other.Blocked)) continue;
            // Never to a car that this one blocks: it cannot go first.
            if (other.Blocked && other.Probe.Overlaps(e.Body)) continue;
            {
                e.By = j;
                e.Why = 'C';
                return true;
            }
        }
        return false;
    }

    // Whether the two, driving on freely, would meet in the moments foreseen.
    private bool WillMeet(int i, int j)
    {
        for (var k = 1; k < Poses; k++)
            if (_poses[i * Poses + k].Overlaps(_poses[j * Poses + k])) return true;
        return false;
    }

    // Whether the step goes onto ground the other car will cover in the moments foreseen (the tail of a turning car swings out).
    private bool StepsInto(int i, int j)
    {
        ref var step = ref _entries[i].Guard;
        for (var k = 0; k < Poses; k++)
            if (step.Overlaps(_poses[j * Poses + k])) return true;
        return false;
    }

    // Of two cars that would meet, the one that reaches the other's way first goes first: the way
    // being where the other stands or will stand in the moments foreseen; then the one ahead.
    private bool GoesFirst(int i, int j)
    {
        var mine = Reaches(i, j, Poses);
        var theirs = Reaches(j, i, Poses);
        if (mine != theirs) return mine < theirs;
        return Ahead(i, j);
    }

    // Of two cars each in the other's way, the one further ahead goes first (the other stands less
    // far ahead of it than it stands ahead of the other); then the earlier visit.
    private bool Ahead(int a, int b)
    {
        ref var x = ref _entries[a];
        ref var y = ref _entries[b];
        var headingX = Vector2.Normalize(x.Body.HalfZ);
        var headingY = Vector2.Normalize(y.Body.HalfZ);
        var yAheadOfX = Vector2.Dot(y.Body.Center - x.Body.Center, headingX);
        var xAheadOfY = Vector2.Dot(x.Body.Center - y.Body.Center, headingY);
        if (MathF.Abs(yAheadOfX - xAheadOfY) > 1e-3f) return yAheadOfX < xAheadOfY;
        return x.Car.VisitIndex < y.Car.VisitIndex;
    }

    // The first moment at which car a stands on ground car b covers now or in the moments foreseen
    // (of the first so many moments; past them, that many).
    private int Reaches(int a, int b, int moments)
    {
        ref var other = ref _entries[b];
        for (var k = 0; k < moments; k++)
        {
            // Now, with the margin kept off others' ways: a car that stands that close is in the way already.
            var pose = k == 0 ? _entries[a].Guard : _poses[a * Poses + k];
            var reach = pose.Reach + other.Radius;
            if (Vector2.DistanceSquared(pose.Center, other.Center) >= reach * reach) continue;
            if (pose.Overlaps(other.Body)) return k;
            for (var m = 1; m < Poses; m++)
                if (pose.Overlaps(_poses[b * Poses + m])) return k;
        }
        return moments;
    }

    // A car about to swing waits while a neighbour swings (of two about to begin, the one swinging
    // in goes first, then the earlier visit); one about to swing out also waits while a driving car
    // is on, or comes onto, the ground it swings over.
    private bool SwingWaits(int i, int n)
    {
        ref var e = ref _entries[i];
        var outward = e.Car.CurCarState is CarState.LeftOut or CarState.RightOut;
        var patient = e.Car.HeldFor >= SWING_PATIENCE;
        for (var q = e.First; q < e.Last; q++)
        {
            var j = _near[q];
            ref var other = ref _entries[j];
            if (other.Motion == Motion.Swing)
            {
                if (!e.WaitsForNeighbour) continue;
                e.By = j;
                e.Why = 'N';
                return true;
            }
            if (other.Motion != Motion.Drive || !outward) continue;
            var sweep = SweepOf(i);
            e.By = j;
            e.Why = 'S';
            for (var s = sweep; s < sweep + SweepPoses; s++)
            {
                if (_sweeps[s].Overlaps(other.Body)) return true;
                if (patient) continue;
                for (var k = 1; k < Poses; k++)
                    if (_sweeps[s].Overlaps(_poses[j * Poses + k])) return true;
            }
        }
        return false;
    }

    // Of two neighbours whose swings would meet, one swings at a time: a car waits while its neighbour
    // swings; of two about to begin, the one swinging in goes first, then the earlier visit.
    private bool WaitsForNeighbour(int i)
    {
        ref var e = ref _entries[i];
        var outward = e.Car.CurCarState is CarState.LeftOut or CarState.RightOut;
        for (var q = e.First; q < e.Last; q++)
        {
            var j = _near[q];
            ref var other = ref _entries[j];
            if (other.Motion != Motion.Swing) continue;
            if (Vector3.DistanceSquared(e.Car.Position, other.Car.Position) > NEIGHBOUR_BAYS * NEIGHBOUR_BAYS) continue;
            if (!SweepMeets(i, j)) continue;
            if (!other.SwingStart) return true;
            var otherOut = other.Car.CurCarState is CarState.LeftOut or CarState.RightOut;
            if (outward != otherOut ? outward : other.Car.VisitIndex < e.Car.VisitIndex) return true;
        }
        return false;
    }

    // A car that has waited its patience at its bay to swing out, or is swinging out: a driving car
    // not yet on the ground it swings over keeps off it.
    private bool KeepsOffSwing(int i, int j)
    {
        ref var parker = ref _entries[j];
        ref var e = ref _entries[i];
        if (e.Motion != Motion.Drive || (parker.SwingStart && (parker.Car.HeldFor < SWING_PATIENCE || parker.WaitsForNeighbour))) return false;
        if (parker.Car.CurCarState is not (CarState.LeftOut or CarState.RightOut)) return false;
        // Never for a swing this car blocks: it drives on out of the way.
        if (parker.Blocked && parker.Probe.Overlaps(e.Body)) return false;
        var sweep = SweepOf(j);
        var enters = false;
        for (var s = sweep; s < sweep + SweepPoses; s++)
        {
            // Already on that ground (it was there before the swing began): it drives off it.
            if (e.Body.Overlaps(_sweeps[s])) return false;
            enters |= e.Guard.Overlaps(_sweeps[s]);
        }
        // A swing begun is kept clear; one still waiting only once its ground is clear of other cars.
        return enters && (!parker.SwingStart || SweepIsClear(i, j, sweep));
    }

    // Whether no car but the one asking stands on the swing's ground, other than cars ahead of the
    // bay that drive on off it: else the swing cannot begin anyway, and keeping off it would only tie
    // the cars up in a ring.
    private bool SweepIsClear(int asking, int parker, int sweep)
    {
        ref var p = ref _entries[parker];
        var anchor = DriveLeg.Ground(p.Car.Position);
        var lane = CarBody.Heading(p.Car.Yaw);
        for (var q = p.First; q < p.Last; q++)
        {
            var k = _near[q];
            if (k == asking || _entries[k].Motion != Motion.Drive) continue;
            if (Vector2.Dot(_entries[k].Body.Center - anchor, lane) > 0f) continue;
            for (var s = sweep; s < sweep + SweepPoses; s++)
                if (_sweeps[s].Overlaps(_entries[k].Body)) return false;
        }
        return true;
    }

    // Whether the whole swing of car i, about to begin, meets a neighbour's swing where it is now or will be in the moments foreseen.
    private bool SweepMeets(int i, int j)
    {
        var sweep = SweepOf(i);
        for (var s = sweep; s < sweep + SweepPoses; s++)
        {
            if (_sweeps[s].Overlaps(_entries[j].Body)) return true;
            for (var k = 1; k < Poses; k++)
                if (_sweeps[s].Overlaps(_poses[j * Poses + k])) return true;
        }
        return false;
    }

    // The whole swing into or out of the bay, foreseen from where it begins: once a frame a car, when asked.
    private int SweepOf(int slot)
    {
        var at = slot * SweepPoses;
        ref var e = ref _entries[slot];
        if (e.HasSweep) return at;
        e.HasSweep = true;
        var car = e.Car;
        var p = car.Position;
        var anchor = new Vector2(p.X, p.Z);
        for (var s = 0; s < SweepPoses; s++)
        {
            var t = CarInfo.ANIM_TIME * (s + 1) / SweepPoses;
            CarBody.Pose(anchor, car.Yaw, car, t, out var c, out var h);
            // With the margin: the swing is foreseen at moments, not throughout.
            _sweeps[at + s] = GroundBox.Oriented(c, h, WIDTH + SWEEP_MARGIN, LENGTH + SWEEP_MARGIN);
        }
        return at;
    }

    // Two cars that go must not step onto the same ground: the later of them stands (standing is
    // always safe, since every step was checked against where the others stand).
    private void KeepStepsApart(int n)
    {
        for (var i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            if (!e.Goes) continue;
            for (var q = e.First; q < e.Last; q++)
            {
                var j = _near[q];
                if (j <= i) continue;
                ref var other = ref _entries[j];
                if (!other.Goes || !e.Step.Overlaps(other.Step)) continue;
                if (GoesFirst(i, j))
                {
                    other.Goes = false;
                    other.By = i;
                    other.Why = 'A';
                    continue;
                }
                e.Goes = false;
                e.By = j;
                e.Why = 'A';
                break;
            }
        }
    }

    // Whether any moment foreseen of one may touch the other's (a test of two circles): when not,
    // none of their boxes can overlap, so the pair needs no box tested.
    private static bool WaysMayMeet(in Entry a, in Entry b)
    {
        var reach = a.WayRadius + b.WayRadius;
        return Vector2.DistanceSquared(a.Center, b.Center) < reach * reach;
    }

    // Against rounding: the way circles are a centimetre wider than their boxes'.
    private const float WayPad = 0.01f;

    private static bool Near(in Entry a, in Entry b)
    {
        var reach = a.Radius + b.Radius;
        return Vector2.DistanceSquared(a.Center, b.Center) < reach * reach;
    }

    private int Gather(List<CarInfo> cars, float dt)
    {
        var n = 0;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.IsBusy) continue;
            if (n == _entries.Length) Grow();
            Foresee(car, n, dt);
            n++;
        }
        return n;
    }

    private void Grow()
    {
        var n = _entries.Length * 2;
        Array.Resize(ref _entries, n);
        Array.Resize(ref _poses, n * Poses);
        Array.Resize(ref _sweeps, n * SweepPoses);
    }

    private void Foresee(CarInfo car, int slot, float dt)
    {
        ref var e = ref _entries[slot];
        e.Car = car;
        e.Motion = car.IsDriving ? Motion.Drive : car.IsSwinging ? Motion.Swing : Motion.Still;
        e.Blocked = false;
        e.HasSweep = false;
        e.WaitsForNeighbour = false;
        e.By = -1;
        e.Why = '?';
        e.Goes = false;
        e.Decided = false;
        CarBody.Pose(car, out var center, out var heading);
        e.Body = GroundBox.Oriented(center, heading, WIDTH, LENGTH);
        e.Stands = e.Motion == Motion.Still || car.IsHeld;
        e.SwingStart = e.Motion == Motion.Swing && car.curWaitTime <= 0f;
        var min = center;
        var max = center;
        if (e.Motion == Motion.Still)
        {
            // A car that stands is only ever an obstacle: its body is all that is asked of it.
            e.Step = e.Probe = e.Guard = e.Body;
        }
        else
        {
            var pace = car.FreeSpeed();
            var drives = e.Motion == Motion.Drive;
            car.Legs(out var leg, out var elapsed, out var hasNext, out var next);
            var position = new Vector2(car.Position.X, car.Position.Z);
            var lastYaw = float.NaN;
            var h = heading;
            // The body's heading is the anchor's while no park swing turns it: a step that keeps the
            // yaw (to the bit) keeps that heading, without working it out again.
            int? yawNow = null;
            if (drives)
            {
                CarBody.Park(car, out _, out var swing);
                if (swing == 0f) yawNow = BitConverter.SingleToInt32Bits(car.Yaw);
            }
            for (var k = 0; k < Poses; k++)
            {
                var ahead = dt * pace + k * SAMPLE_SECONDS;
                Vector2 c;
                if (drives)
                {
                    // A driving car stands on its anchor: no park slide or swing.
                    var at = elapsed + ahead;
                    float yaw;
                    if (k == 0 || at <= leg.Duration || !hasNext) leg.PoseAt(at, out c, out yaw);
                    else next.PoseAt(at - leg.Duration, out c, out yaw);
                    if (yaw != lastYaw)
                    {
                        h = BitConverter.SingleToInt32Bits(yaw) == yawNow ? heading : CarBody.Heading(yaw);
                        lastYaw = yaw;
                    }
                }
                else CarBody.Pose(position, car.Yaw, car, car.curWaitTime + ahead, out c, out h);
                var box = GroundBox.Oriented(c, h, WIDTH, LENGTH);
                if (k == 0)
                {
                    e.Step = box;
                    e.Probe = drives ? GroundBox.Oriented(c + h * (GAP * 0.5f), h, WIDTH, LENGTH + GAP) : box;
                    e.Guard = GroundBox.Oriented(c, h, WIDTH + 2f * WAY_MARGIN, LENGTH + 2f * WAY_MARGIN);
                }
                _poses[slot * Poses + k] = box;
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }
        }
        // The foreseen moments start with the step itself; the body now stands in slot 0 of the reach test.
        e.Center = (min + max) * 0.5f;
        var halfSpan = Vector2.Distance(min, max) * 0.5f;
        e.Radius = halfSpan + (LENGTH + GAP) * 0.5f + WIDTH * 0.5f + WAY_MARGIN;
        e.WayRadius = halfSpan + MathF.Max(e.Guard.Bound, e.Step.Bound) + WayPad;
        // A swing's whole ground, foreseen before it begins, reaches from the bay to the lane.
        if (e.Motion == Motion.Swing) e.Radius += SwingReach;
    }
}
