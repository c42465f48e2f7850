using System.Globalization;
using Forecourt.Game.Traffic.Views;

namespace Forecourt.Game.Traffic.Footprints;

/// <summary>
/// Counts the frames in which a drawn car overlaps another drawn car or a piece of solid scenery,
/// by the ground footprints of the car models as placed and of every enabled
/// <see cref="SolidFootprint"/>. Meant for headless runs, frame statistics and tests; a frame
/// without overlaps allocates nothing.
/// </summary>
public sealed class OverlapCensus
{
    /// <summary>How many overlaps are described in <see cref="Examples"/> at most.</summary>
    public const int EXAMPLE_COUNT = 8;

    private GroundBox[] _boxes = new GroundBox[64];
    private CarItemView[] _views = new CarItemView[64];
    private readonly List<string> _examples = new(EXAMPLE_COUNT);

    public long Frames { get; private set; }
    public long CarCarFrames { get; private set; }
    public long CarSceneryFrames { get; private set; }

    /// <summary>The first overlaps seen, one line each: the frame, the cars or the piece and where.</summary>
    public IReadOnlyList<string> Examples => _examples;

    /// <summary>"overlaps: N car-car, M car-scenery frames".</summary>
    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "overlaps: {0} car-car, {1} car-scenery frames", CarCarFrames, CarSceneryFrames);

    /// <summary>Counts the frame just drawn.</summary>
    public void Count()
    {
        Frames++;
        var n = Gather();
        var carCar = false;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                if (!_boxes[i].Overlaps(_boxes[j])) continue;
                carCar = true;
                Note(_views[i], _views[j].carInfo, null, _boxes[i]);
            }
        }
        var carScenery = false;
        var solids = SolidFootprint.All;
        for (var s = 0; s < solids.Count; s++)
        {
            var solid = solids[s].Box;
            for (var i = 0; i < n; i++)
            {
                if (!_boxes[i].Overlaps(solid)) continue;
                carScenery = true;
                Note(_views[i], null, solids[s], _boxes[i]);
            }
        }
        if (carCar) CarCarFrames++;
        if (carScenery) CarSceneryFrames++;
    }

    private int Gather()
    {
        if (!CarsView.HasInstance) return 0;
        var cars = CarsView.Instance;
        var n = Gather(cars.noramlViewList, 0);
        return Gather(cars.ghostViewList, n);
    }

    private int Gather(List<CarItemView> views, int n)
    {
        for (var i = 0; i < views.Count; i++)
        {
            if (!views[i].TryFootprint(out var box)) continue;
            if (n == _boxes.Length)
            {
                Array.Resize(ref _boxes, n * 2);
                Array.Resize(ref _views, n * 2);
            }
            _boxes[n] = box;
            _views[n] = views[i];
            n++;
        }
        return n;
    }

    private int _carExamples;
    private int _sceneryExamples;

    // Half the examples for each kind of overlap.
    private void Note(CarItemView view, CarInfo? other, SolidFootprint? solid, in GroundBox box)
    {
        ref var kind = ref other != null ? ref _carExamples : ref _sceneryExamples;
        if (kind >= EXAMPLE_COUNT / 2) return;
        kind++;
        var car = view.carInfo;
        var what = other != null ? Describe(other) : solid?.SceneObject.Name ?? "?";
        _examples.Add(string.Format(CultureInfo.InvariantCulture, "frame {0}: {1} at ({2:0.00}, {3:0.00}) with {4}",
            Frames, car != null ? Describe(car) : "?", box.Center.X, box.Center.Y, what));
    }

    private static string Describe(CarInfo car) => string.Format(CultureInfo.InvariantCulture,
        "car {0} {1} at ({2:0.00}, {3:0.00}) yaw {4:0}", car.VisitIndex, car.CurCarState, car.Position.X, car.Position.Z, car.Yaw);
}
