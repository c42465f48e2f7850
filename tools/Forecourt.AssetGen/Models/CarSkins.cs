/*
 * Builds each skin car as a tree of Part nodes. Model makes the root with its collider, and Build
 * picks one shape method by number, which adds parts to that root. The shape methods share helpers
 * for body, cabin, wheels, lights and trim, and some start from another shape and add to it.
 * Coordinates are absolute within the car, so changing a body's size or height means moving the
 * lights, cabin and trim by hand.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// The 24 skin cars, "Prefab/Cars/CarSkin1" … "CarSkin24": low-poly bodies of boxes, cylinders and
/// spheres, each with its own shape, paint and trim. A car faces +z, stands on y = 0 and is about as
/// long (2.5) and wide (1.24) as the customer cars, so it fits their bays and their views.
/// </summary>
internal static class CarSkins
{
    /// <summary>
    /// Must agree with the switch in Build, where the last car is the default branch rather than a
    /// case of its own.
    /// </summary>
    public const int Count = 24;

    /// <summary>
    /// Paints go through here by short name. The shine and nitro materials are written as full
    /// paths instead and bypass it.
    /// </summary>
    private static string P(string name) => SkinPaints.Of(name);

    public static string Name(int n) => "CarSkin" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The car model alone: the node that the car views and the showroom show.</summary>
    public static Part Model(int n)
    {
        var car = new Part(Name(n));
        // The same box serves each car, whatever its shape: it spans y 0 to 1.4 and z -1.3 to 1.3.
        // The 3.0 long limo and the ice cream on its van reach beyond it.
        car.With(new JsonObject { ["type"] = "BoxCollider", ["size"] = new JsonArray(1.3, 1.4, 2.6), ["center"] = new JsonArray(0, 0.7, 0) });
        Build(n, car);
        return car;
    }

    /// <summary>
    /// Adds the parts of car n to the given root. The results of Add and With are dropped on the
    /// root throughout, so the code relies on both changing the part in place.
    /// </summary>
    private static void Build(int n, Part car)
    {
        switch (n)
        {
            case 1: Sedan(car, "Red", "White"); break;
            case 2: Hatch(car, "Sky", "White"); break;
            case 3: Pickup(car, "Orange", "Black"); break;
            case 4: Van(car, "White", "Blue"); break;
            case 5: Coupe(car, "Yellow", "Black", spoiler: true); break;
            case 6: Suv(car, "Green", "Black"); break;
            case 7: Taxi(car); break;
            case 8: Patrol(car); break;
            case 9: IceCream(car); break;
            case 10: Jeep(car, "Lime"); break;
            case 11: Minibus(car, "Teal", "Cream"); break;
            case 12: Racer(car, "Blue", "White"); break;
            case 13: Limo(car); break;
            case 14: Bubble(car, "Pink"); break;
            case 15: Coupe(car, "Gold", "Black", spoiler: true, stripes: "Black"); break;
            case 16: Muscle(car, "Purple", "White"); break;
            case 17: TowTruck(car); break;
            case 18: Camper(car); break;
            case 19: DeliveryTruck(car); break;
            case 20: Convertible(car, "Mint", "Seat"); break;
            case 21: Rally(car); break;
            case 22: Monster(car); break;
            case 23: Retro(car, "Cream", "Brown"); break;
            // Car 24, and also any number outside 1 to 23. A new car therefore needs its own case
            // above, or it comes out as a second copy of this one.
            default: Future(car); break;
        }
    }

    // ----- Shared pieces -----

    private static void Wheels(Part car, float x = 0.6f, float z = 0.8f, float r = 0.56f, float y = 0.28f, float w = 0.24f)
    {
        var i = 0;
        // Numbers run front then back on the -x side, then the same on the +x side: Wheel0 is
        // front at -x, Wheel3 is back at +x.
        foreach (var sx in new[] { -x, x })
            foreach (var sz in new[] { z, -z })
            {
                // The quarter turn about z lays the cylinder's axis along x, which makes w the
                // tyre's width.
                car.Add(Part.Shape("Wheel" + i, "Cylinder", P("Tyre"), sx, y, sz, r, w, r).Turn(0, 0, 90));
                // The hub is slightly longer than the tyre and shifted 0.02 away from the car, so
                // that it shows on the outer face.
                car.Add(Part.Shape("Hub" + i, "Cylinder", P("Hub"), sx + (sx > 0 ? 0.02f : -0.02f), y, sz, r * 0.5f, w + 0.02f, r * 0.5f).Turn(0, 0, 90));
                i++;
            }
    }

    /// <summary>
    /// Front and back are the z of the lamp centres, and should lie 0.01 beyond the ends of the
    /// body. The defaults fit the 2.5 long body, whose ends are at 1.25; a body of another length
    /// needs its own values, such as 1.11 for the 2.2 hatch.
    /// </summary>
    private static void Lights(Part car, float front = 1.26f, float back = -1.26f, float y = 0.55f, float x = 0.42f)
    {
        car.Add(Part.Box("LightL", P("HeadLight"), -x, y, front, 0.26f, 0.12f, 0.04f));
        car.Add(Part.Box("LightR", P("HeadLight"), x, y, front, 0.26f, 0.12f, 0.04f));
        car.Add(Part.Box("TailL", P("TailLight"), -x, y + 0.03f, back, 0.26f, 0.12f, 0.04f));
        car.Add(Part.Box("TailR", P("TailLight"), x, y + 0.03f, back, 0.26f, 0.12f, 0.04f));
    }

    // A cabin with its windows: centre z, length, height above the body top.
    private static void Cabin(Part car, string paint, float z, float length, float bottom, float height, float width = 1.06f)
    {
        // Boxes are placed by their centre. For the sedan, bottom 0.75 and height 0.46 give a
        // centre of 0.98 and a roof at 1.21, the level its roof signs are built on.
        var y = bottom + height / 2f;
        car.Add(Part.Box("Cabin", P(paint), 0, y, z, width, height, length));
        // The front and rear panes sit 0.01 beyond the cabin's ends and turn in opposite
        // directions, so their slopes mirror each other.
        car.Add(Part.Box("Windshield", P("Glass"), 0, y - 0.02f, z + length / 2f + 0.01f, width - 0.08f, height * 0.78f, 0.06f).Turn(-18, 0, 0));
        car.Add(Part.Box("Rear", P("Glass"), 0, y - 0.02f, z - length / 2f - 0.01f, width - 0.08f, height * 0.72f, 0.06f).Turn(14, 0, 0));
        // With a thickness of 0.02 and a centre 0.01 outside the wall, the pane's inner face lies
        // flush with the cabin side and the glass stands out from the paint.
        car.Add(Part.Box("SideL", P("Glass"), -width / 2f - 0.01f, y, z, 0.02f, height * 0.65f, length * 0.84f));
        car.Add(Part.Box("SideR", P("Glass"), width / 2f + 0.01f, y, z, 0.02f, height * 0.65f, length * 0.84f));
    }

    /// <summary>
    /// The y is the centre, so the top is y + height / 2: 0.75 with the defaults. Callers pass that
    /// level, or nearly so, as the cabin's bottom and the stripes' top, and have to update those
    /// when they change the body.
    /// </summary>
    private static void Body(Part car, string paint, float length = 2.5f, float height = 0.5f, float y = 0.5f, float width = 1.24f, float z = 0f)
    {
        // The nitro look of the customer cars lights the body.
        car.Add(Part.Box("Body", P(paint), 0, y, z, width, height, length).With(new JsonObject { ["type"] = "CarNitro", ["normalMat"] = P(paint), ["nitroMat"] = "Car/Nitro" }));
    }

    /// <summary>
    /// Adds a band 1.32 wide and 0.62 high, hidden at first, inside a node of its own. The y is the
    /// band's centre and is raised for tall shapes: 1.5 for the van against 1.05 here.
    /// </summary>
    private static void Shine(Part car, float y = 1.05f)
    {
        car.Add(new Part("Shine").Add(Part.Box("Band", "Car/Shine", 0, y, 0, 1.32f, 0.62f, 0.18f)).Hidden());
    }

    /// <summary>
    /// Lays a stripe along the car. Top is the height of the surface below it: the stripe sinks
    /// 0.005 into the paint and rises 0.015 above it, so the two faces do not coincide. The default
    /// length overhangs a 2.5 body by 0.01 at each end.
    /// </summary>
    private static void Stripe(Part car, string paint, float x, float top, float length = 2.52f, float width = 0.16f)
    {
        // The suffix comes from the sign of x, so a car can have one stripe on each side and one
        // in the centre before names repeat.
        car.Add(Part.Box("Stripe" + (x < 0 ? "L" : x > 0 ? "R" : "C"), P(paint), x, top + 0.005f, 0, width, 0.02f, length));
    }

    /// <summary>
    /// The defaults put the centres 0.03 beyond the ends of a 2.5 long body. Other lengths need
    /// their own: the 2.3 jeep passes 1.18 and the 3.0 limo 1.53.
    /// </summary>
    private static void Bumpers(Part car, string paint, float y = 0.34f, float front = 1.28f, float back = -1.28f)
    {
        car.Add(Part.Box("BumperF", P(paint), 0, y, front, 1.28f, 0.14f, 0.1f));
        car.Add(Part.Box("BumperB", P(paint), 0, y, back, 1.28f, 0.14f, 0.1f));
    }

    // ----- The shapes -----

    private static void Sedan(Part car, string paint, string trim)
    {
        Body(car, paint);
        Cabin(car, paint, -0.12f, 1.3f, 0.75f, 0.46f);
        Bumpers(car, trim);
        Lights(car);
        Wheels(car);
        Shine(car);
    }

    private static void Hatch(Part car, string paint, string roof)
    {
        Body(car, paint, length: 2.2f);
        Cabin(car, paint, -0.25f, 1.4f, 0.75f, 0.5f);
        // A thin slab over the cabin top at 1.25. It is 0.02 wider than the cabin, so the roof
        // colour covers the edge.
        car.Add(Part.Box("Roof", P(roof), 0, 1.26f, -0.25f, 1.08f, 0.04f, 1.3f));
        Lights(car, 1.11f, -1.11f);
        Wheels(car, z: 0.7f);
        Shine(car);
    }

    private static void Pickup(Part car, string paint, string trim)
    {
        // The body top is at 0.825. The cabin takes the front half and the bed walls stand on the
        // rear half.
        Body(car, paint, height: 0.55f, y: 0.55f);
        Cabin(car, paint, 0.35f, 0.95f, 0.82f, 0.5f);
        car.Add(Part.Box("BedL", P(paint), -0.58f, 0.96f, -0.65f, 0.08f, 0.28f, 1.15f));
        car.Add(Part.Box("BedR", P(paint), 0.58f, 0.96f, -0.65f, 0.08f, 0.28f, 1.15f));
        car.Add(Part.Box("BedBack", P(paint), 0, 0.96f, -1.22f, 1.24f, 0.28f, 0.08f));
        car.Add(Part.Box("Bed", P(trim), 0, 0.84f, -0.65f, 1.08f, 0.02f, 1.1f));
        Bumpers(car, "Chrome");
        Lights(car, y: 0.6f);
        Wheels(car, r: 0.62f, y: 0.31f);
        Shine(car);
    }

    private static void Van(Part car, string paint, string band)
    {
        // The body reaches up to 1.45 and takes the place of a cabin, so the windows are set
        // straight onto its faces. The ice cream van and the camper build on these heights.
        Body(car, paint, height: 1.2f, y: 0.85f);
        car.Add(Part.Box("Band", P(band), 0, 0.8f, -0.1f, 1.26f, 0.16f, 2.3f));
        car.Add(Part.Box("Windshield", P("Glass"), 0, 1.15f, 1.26f, 1.1f, 0.42f, 0.04f));
        car.Add(Part.Box("SideL", P("Glass"), -0.63f, 1.18f, 0.85f, 0.02f, 0.36f, 0.6f));
        car.Add(Part.Box("SideR", P("Glass"), 0.63f, 1.18f, 0.85f, 0.02f, 0.36f, 0.6f));
        Lights(car, y: 0.5f);
        Wheels(car);
        Shine(car, 1.5f);
    }

    private static void Coupe(Part car, string paint, string trim, bool spoiler, string? stripes = null)
    {
        Body(car, paint, height: 0.4f, y: 0.45f, width: 1.3f);
        Cabin(car, paint, -0.25f, 1.1f, 0.65f, 0.36f, 1.0f);
        if (spoiler)
        {
            // The posts stand on the body top at 0.65 and end at 0.95, just inside the wing, whose
            // underside is at 0.935.
            car.Add(Part.Box("SpoilerL", P(trim), -0.45f, 0.8f, -1.12f, 0.06f, 0.3f, 0.1f));
            car.Add(Part.Box("SpoilerR", P(trim), 0.45f, 0.8f, -1.12f, 0.06f, 0.3f, 0.1f));
            car.Add(Part.Box("Spoiler", P(trim), 0, 0.96f, -1.15f, 1.3f, 0.05f, 0.3f));
        }
        // Stripes are optional and lie at the body top, 0.45 + 0.4 / 2 = 0.65.
        if (stripes != null)
        {
            Stripe(car, stripes, -0.16f, 0.65f);
            Stripe(car, stripes, 0.16f, 0.65f);
        }
        Lights(car, y: 0.47f);
        Wheels(car, x: 0.63f, r: 0.54f, y: 0.27f);
        Shine(car, 0.9f);
    }

    private static void Suv(Part car, string paint, string trim)
    {
        Body(car, paint, height: 0.7f, y: 0.65f, width: 1.3f);
        Cabin(car, paint, -0.2f, 1.8f, 1.0f, 0.5f, 1.2f);
        car.Add(Part.Box("RackL", P(trim), -0.45f, 1.55f, -0.2f, 0.06f, 0.06f, 1.6f));
        car.Add(Part.Box("RackR", P(trim), 0.45f, 1.55f, -0.2f, 0.06f, 0.06f, 1.6f));
        // The quarter turn about x points the axis along z, so the spare wheel lies flat against
        // the back.
        car.Add(Part.Shape("Spare", "Cylinder", P("Tyre"), 0, 0.8f, -1.32f, 0.6f, 0.16f, 0.6f).Turn(90, 0, 0));
        Bumpers(car, trim, 0.4f);
        Lights(car, y: 0.75f);
        Wheels(car, x: 0.63f, r: 0.66f, y: 0.33f);
        Shine(car, 1.4f);
    }

    private static void Taxi(Part car)
    {
        Sedan(car, "Yellow", "Black");
        car.Add(Part.Box("Sign", P("White"), 0, 1.27f, -0.12f, 0.5f, 0.16f, 0.22f));
        car.Add(Part.Box("SignTop", P("Black"), 0, 1.36f, -0.12f, 0.52f, 0.03f, 0.24f));
        for (var i = 0; i < 6; i++)
            car.Add(Part.Box("Check" + i, P("Black"), 0.63f, 0.6f, -1.0f + i * 0.4f, 0.02f, 0.12f, 0.2f));
    }

    private static void Patrol(Part car)
    {
        Sedan(car, "Navy", "White");
        // One box right through the body shows on both sides: at 1.26 wide it stands out 0.01 from
        // each face of the 1.24 body.
        car.Add(Part.Box("Door", P("White"), 0, 0.5f, 0.1f, 1.26f, 0.3f, 0.9f));
        car.Add(Part.Box("BarBase", P("Black"), 0, 1.25f, -0.12f, 0.8f, 0.06f, 0.2f));
        car.Add(Part.Box("SirenL", P("SirenRed"), -0.22f, 1.32f, -0.12f, 0.34f, 0.1f, 0.18f));
        car.Add(Part.Box("SirenR", P("SirenBlue"), 0.22f, 1.32f, -0.12f, 0.34f, 0.1f, 0.18f));
    }

    private static void IceCream(Part car)
    {
        Van(car, "Pink", "White");
        car.Add(Part.Box("Hatch", P("Cream"), 0.63f, 1.1f, -0.35f, 0.04f, 0.4f, 0.9f));
        // Cone, scoop and cherry stack up from the van's roof at 1.45. Each overlaps the one below
        // so that no gap shows; the scoop's top at 2.16 covers the cherry's bottom at 2.11.
        car.Add(Part.Shape("Cone", "Cylinder", P("Wood"), 0, 1.7f, -0.3f, 0.26f, 0.3f, 0.26f));
        car.Add(Part.Shape("Scoop", "Sphere", P("Mint"), 0, 1.95f, -0.3f, 0.42f, 0.42f, 0.42f));
        car.Add(Part.Shape("Cherry", "Sphere", P("Red"), 0, 2.18f, -0.3f, 0.14f, 0.14f, 0.14f));
    }

    private static void Jeep(Part car, string paint)
    {
        // The body top is at 0.92. There is no cabin: the seats, windshield and roll bar posts
        // start at or just below that level and stay open to view.
        Body(car, paint, height: 0.6f, y: 0.62f, length: 2.3f);
        car.Add(Part.Box("Windshield", P("Glass"), 0, 1.15f, 0.35f, 1.1f, 0.42f, 0.05f));
        car.Add(Part.Box("Frame", P("Black"), 0, 1.38f, 0.35f, 1.16f, 0.06f, 0.08f));
        car.Add(Part.Box("RollBar", P("Black"), 0, 1.3f, -0.55f, 1.14f, 0.08f, 0.08f));
        car.Add(Part.Box("RollL", P("Black"), -0.55f, 1.1f, -0.55f, 0.08f, 0.4f, 0.08f));
        car.Add(Part.Box("RollR", P("Black"), 0.55f, 1.1f, -0.55f, 0.08f, 0.4f, 0.08f));
        car.Add(Part.Box("Seats", P("Seat"), 0, 1.0f, -0.15f, 0.9f, 0.2f, 0.8f));
        car.Add(Part.Shape("Spare", "Cylinder", P("Tyre"), 0, 0.8f, -1.22f, 0.62f, 0.16f, 0.62f).Turn(90, 0, 0));
        Bumpers(car, "Black", 0.36f, 1.18f, -1.18f);
        Lights(car, 1.16f, -1.16f, 0.7f);
        Wheels(car, x: 0.64f, z: 0.72f, r: 0.68f, y: 0.34f);
        Shine(car, 1.2f);
    }

    private static void Minibus(Part car, string paint, string band)
    {
        Body(car, paint, height: 1.1f, y: 0.82f, length: 2.7f);
        // Larger than the 1.24 by 2.7 body by 0.01 on each side, so one box makes a line around
        // the whole bus.
        car.Add(Part.Box("Band", P(band), 0, 1.0f, 0, 1.26f, 0.1f, 2.72f));
        car.Add(Part.Box("WindowsL", P("Glass"), -0.63f, 1.15f, 0, 0.02f, 0.34f, 2.3f));
        car.Add(Part.Box("WindowsR", P("Glass"), 0.63f, 1.15f, 0, 0.02f, 0.34f, 2.3f));
        car.Add(Part.Box("Windshield", P("Glass"), 0, 1.12f, 1.36f, 1.1f, 0.46f, 0.04f));
        car.Add(Part.Box("Roof", P(band), 0, 1.4f, 0, 1.1f, 0.06f, 2.4f));
        Lights(car, 1.36f, -1.36f, 0.5f);
        Wheels(car, z: 0.95f);
        Shine(car, 1.45f);
    }

    private static void Racer(Part car, string paint, string trim)
    {
        Body(car, paint, height: 0.32f, y: 0.38f, width: 1.3f, length: 2.6f);
        // The nose runs from z = 1.27 to 1.57 and overlaps the body, which ends at 1.3. The
        // headlights go on its tip, which is why the front and back values differ below.
        car.Add(Part.Box("Nose", P(paint), 0, 0.33f, 1.42f, 1.1f, 0.16f, 0.3f));
        car.Add(Part.Box("Canopy", P("Glass"), 0, 0.68f, -0.15f, 0.7f, 0.3f, 0.9f));
        car.Add(Part.Box("Number", P(trim), 0.66f, 0.4f, 0, 0.02f, 0.26f, 0.4f));
        car.Add(Part.Box("NumberL", P(trim), -0.66f, 0.4f, 0, 0.02f, 0.26f, 0.4f));
        Stripe(car, trim, 0, 0.54f, 2.62f, 0.3f);
        car.Add(Part.Box("Wing", P("Black"), 0, 0.95f, -1.2f, 1.36f, 0.05f, 0.36f));
        car.Add(Part.Box("WingPost", P("Black"), 0, 0.72f, -1.2f, 0.1f, 0.42f, 0.1f));
        Lights(car, 1.57f, -1.31f, 0.38f);
        Wheels(car, x: 0.66f, z: 0.85f, r: 0.52f, y: 0.26f, w: 0.3f);
        Shine(car, 0.8f);
    }

    private static void Limo(Part car)
    {
        // The longest body, with ends at 1.5. The bumpers, lights, trim and wheel spacing below
        // are all set for that length.
        Body(car, "Black", length: 3.0f, height: 0.48f, y: 0.48f);
        Cabin(car, "Black", -0.15f, 1.9f, 0.72f, 0.42f);
        car.Add(Part.Box("Trim", P("Chrome"), 0, 0.6f, 0, 1.26f, 0.04f, 3.02f));
        Bumpers(car, "Chrome", 0.34f, 1.53f, -1.53f);
        Lights(car, 1.51f, -1.51f);
        Wheels(car, z: 1.05f);
        Shine(car);
    }

    private static void Bubble(Part car, string paint)
    {
        Body(car, paint, length: 2.0f, height: 0.45f, y: 0.45f, width: 1.16f);
        car.Add(Part.Shape("Dome", "Sphere", P(paint), 0, 0.8f, -0.05f, 1.1f, 0.8f, 1.5f));
        // Higher and further forward than the painted dome, so the glass comes through it at the
        // upper front. Moving either sphere changes how much window can be seen.
        car.Add(Part.Shape("Window", "Sphere", P("Glass"), 0, 0.92f, 0.05f, 1.0f, 0.55f, 1.2f));
        car.Add(Part.Shape("Flower", "Sphere", P("White"), 0, 1.22f, -0.1f, 0.2f, 0.08f, 0.2f));
        Lights(car, 1.01f, -1.01f, 0.5f, 0.36f);
        Wheels(car, x: 0.57f, z: 0.62f, r: 0.5f, y: 0.25f);
        Shine(car);
    }

    private static void Muscle(Part car, string paint, string stripe)
    {
        Body(car, paint, height: 0.48f, y: 0.5f, width: 1.32f, length: 2.6f);
        Cabin(car, paint, -0.35f, 1.0f, 0.74f, 0.4f, 1.08f);
        // The scoop's underside at 0.74 rests on the body top, the same level the stripes are
        // given.
        car.Add(Part.Box("Scoop", P("Black"), 0, 0.8f, 0.7f, 0.4f, 0.12f, 0.5f));
        Stripe(car, stripe, -0.2f, 0.74f, 2.62f, 0.14f);
        Stripe(car, stripe, 0.2f, 0.74f, 2.62f, 0.14f);
        car.Add(Part.Shape("PipeL", "Cylinder", P("Chrome"), -0.4f, 0.25f, -1.35f, 0.12f, 0.2f, 0.12f).Turn(90, 0, 0));
        car.Add(Part.Shape("PipeR", "Cylinder", P("Chrome"), 0.4f, 0.25f, -1.35f, 0.12f, 0.2f, 0.12f).Turn(90, 0, 0));
        Lights(car, 1.31f, -1.31f);
        Wheels(car, x: 0.64f, r: 0.6f, y: 0.3f, w: 0.3f);
        Shine(car);
    }

    private static void TowTruck(Part car)
    {
        Body(car, "Orange", height: 0.55f, y: 0.58f, length: 2.6f);
        Cabin(car, "Orange", 0.55f, 0.9f, 0.85f, 0.55f, 1.16f);
        car.Add(Part.Box("Beacon", P("Marker"), 0, 1.46f, 0.55f, 0.5f, 0.1f, 0.18f));
        car.Add(Part.Box("Boom", P("Black"), 0, 1.2f, -0.6f, 0.16f, 0.16f, 1.2f).Turn(-25, 0, 0));
        car.Add(Part.Box("Hook", P("Chrome"), 0, 0.95f, -1.3f, 0.08f, 0.4f, 0.08f));
        car.Add(Part.Box("Deck", P("Black"), 0, 0.88f, -0.6f, 1.2f, 0.06f, 1.2f));
        Lights(car, 1.31f, -1.31f, 0.62f);
        Wheels(car, r: 0.62f, y: 0.31f);
        Shine(car, 1.3f);
    }

    private static void Camper(Part car)
    {
        Van(car, "Cream", "Orange");
        // The pop top ends at 1.7 and the tent starts there, so the two must move together.
        car.Add(Part.Box("PopTop", P("White"), 0, 1.6f, -0.2f, 1.1f, 0.2f, 1.6f));
        car.Add(Part.Box("Tent", P("Orange"), 0, 1.78f, -0.2f, 1.0f, 0.16f, 1.4f));
        car.Add(Part.Box("Bike", P("Black"), 0, 1.0f, -1.32f, 0.9f, 0.5f, 0.06f));
    }

    private static void DeliveryTruck(Part car)
    {
        Body(car, "Blue", height: 0.4f, y: 0.45f, length: 2.7f);
        Cabin(car, "Blue", 0.85f, 0.8f, 0.65f, 0.7f, 1.2f);
        // The box spans z from -1.3 to 0.4 and leaves 0.05 to the cabin's back wall at 0.45. Its
        // bottom at 0.6 is sunk into the body, whose top is at 0.65.
        car.Add(Part.Box("Box", P("White"), 0, 1.15f, -0.45f, 1.3f, 1.1f, 1.7f));
        car.Add(Part.Box("Logo", P("Yellow"), 0.66f, 1.2f, -0.45f, 0.02f, 0.4f, 0.9f));
        car.Add(Part.Box("LogoL", P("Yellow"), -0.66f, 1.2f, -0.45f, 0.02f, 0.4f, 0.9f));
        Lights(car, 1.36f, -1.36f, 0.5f);
        Wheels(car, z: 0.92f, r: 0.6f, y: 0.3f);
        Shine(car, 1.7f);
    }

    private static void Convertible(Part car, string paint, string seat)
    {
        Body(car, paint, height: 0.46f, y: 0.48f);
        car.Add(Part.Box("Windshield", P("Glass"), 0, 0.92f, 0.35f, 1.08f, 0.34f, 0.05f).Turn(-25, 0, 0));
        // Both seats stand on the body top: 0.48 + 0.23 gives 0.71, and 0.86 - 0.15 gives the
        // same.
        car.Add(Part.Box("SeatF", P(seat), 0, 0.86f, -0.05f, 0.9f, 0.3f, 0.35f));
        car.Add(Part.Box("SeatB", P(seat), 0, 0.86f, -0.6f, 0.9f, 0.3f, 0.35f));
        // The name has no number, which keeps it apart from Wheel0 to Wheel3.
        car.Add(Part.Box("Wheel", P("Black"), -0.25f, 0.9f, 0.2f, 0.3f, 0.3f, 0.04f).Turn(-30, 0, 0));
        Bumpers(car, "Chrome");
        Lights(car);
        Wheels(car);
        Shine(car, 0.95f);
    }

    private static void Rally(Part car)
    {
        Hatch(car, "White", "Red");
        car.Add(Part.Box("Stripe", P("Red"), 0.63f, 0.55f, 0, 0.02f, 0.14f, 2.2f));
        car.Add(Part.Box("StripeL", P("Red"), -0.63f, 0.55f, 0, 0.02f, 0.14f, 2.2f));
        for (var i = 0; i < 4; i++)
            car.Add(Part.Box("Spot" + i, P("HeadLight"), -0.36f + i * 0.24f, 1.33f, 0.35f, 0.16f, 0.12f, 0.08f));
        car.Add(Part.Box("FlapL", P("Black"), -0.6f, 0.2f, -0.4f, 0.2f, 0.26f, 0.03f));
        car.Add(Part.Box("FlapR", P("Black"), 0.6f, 0.2f, -0.4f, 0.2f, 0.26f, 0.03f));
    }

    private static void Monster(Part car)
    {
        // The body is raised to span 0.8 to 1.3, which makes room for the large wheels. The
        // chassis box fills in below, its top meeting the underside at 0.8.
        Body(car, "Lime", height: 0.5f, y: 1.05f, length: 2.3f, width: 1.2f);
        Cabin(car, "Lime", -0.15f, 1.1f, 1.3f, 0.42f, 1.0f);
        car.Add(Part.Box("Chassis", P("Black"), 0, 0.7f, 0, 0.5f, 0.2f, 2.0f));
        car.Add(Part.Box("Flames", P("Orange"), 0.61f, 1.05f, 0.5f, 0.02f, 0.2f, 0.9f));
        car.Add(Part.Box("FlamesL", P("Orange"), -0.61f, 1.05f, 0.5f, 0.02f, 0.2f, 0.9f));
        Lights(car, 1.16f, -1.16f, 1.1f);
        Wheels(car, x: 0.66f, z: 0.8f, r: 0.95f, y: 0.47f, w: 0.42f);
        Shine(car, 1.6f);
    }

    private static void Retro(Part car, string paint, string trim)
    {
        Body(car, paint, height: 0.46f, y: 0.52f, width: 1.1f);
        Cabin(car, paint, -0.2f, 1.2f, 0.75f, 0.48f, 1.0f);
        // The fenders share the wheels' x of 0.6 and the default z of 0.8, so each covers its
        // wheel; move the wheels and these must follow. They also widen the narrow 1.1 body.
        foreach (var (name, x, z) in new[] { ("FenderFL", -0.6f, 0.8f), ("FenderFR", 0.6f, 0.8f), ("FenderBL", -0.6f, -0.8f), ("FenderBR", 0.6f, -0.8f) })
            car.Add(Part.Shape(name, "Sphere", P(trim), x, 0.48f, z, 0.34f, 0.4f, 0.76f));
        car.Add(Part.Box("Grille", P("Chrome"), 0, 0.55f, 1.26f, 0.5f, 0.3f, 0.04f));
        // Round lamps take the place of the shared Lights helper, so the tail lights are added by
        // hand as well.
        car.Add(Part.Shape("LampL", "Sphere", P("HeadLight"), -0.38f, 0.7f, 1.2f, 0.2f, 0.2f, 0.12f));
        car.Add(Part.Shape("LampR", "Sphere", P("HeadLight"), 0.38f, 0.7f, 1.2f, 0.2f, 0.2f, 0.12f));
        car.Add(Part.Box("TailL", P("TailLight"), -0.4f, 0.6f, -1.26f, 0.16f, 0.12f, 0.04f));
        car.Add(Part.Box("TailR", P("TailLight"), 0.4f, 0.6f, -1.26f, 0.16f, 0.12f, 0.04f));
        Wheels(car, x: 0.6f, r: 0.52f, y: 0.26f);
        Shine(car);
    }

    private static void Future(Part car)
    {
        Body(car, "Silver", height: 0.36f, y: 0.42f, width: 1.3f);
        car.Add(Part.Shape("Canopy", "Sphere", P("Glass"), 0, 0.72f, -0.1f, 1.0f, 0.5f, 1.8f));
        // Glowing strips at the ends stand in for lamps, and Lights is not called. They sit 0.01
        // beyond the default body length, as the lamps would.
        car.Add(Part.Box("GlowF", P("Neon"), 0, 0.45f, 1.26f, 1.2f, 0.06f, 0.04f));
        car.Add(Part.Box("GlowB", P("Neon"), 0, 0.45f, -1.26f, 1.2f, 0.06f, 0.04f));
        car.Add(Part.Box("GlowL", P("Neon"), -0.66f, 0.3f, 0, 0.02f, 0.05f, 2.3f));
        car.Add(Part.Box("GlowR", P("Neon"), 0.66f, 0.3f, 0, 0.02f, 0.05f, 2.3f));
        // The fin's bottom at 0.6 stands on the body top, 0.42 + 0.18.
        car.Add(Part.Box("Fin", P("Silver"), 0, 0.8f, -1.0f, 0.06f, 0.4f, 0.5f));
        Wheels(car, x: 0.6f, r: 0.5f, y: 0.25f, w: 0.2f);
        Shine(car, 0.9f);
    }
}
