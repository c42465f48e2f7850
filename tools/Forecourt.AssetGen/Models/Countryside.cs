/*
 * Builds one station's roadside as a tree of named parts made from simple boxes, posts and balls.
 * Dress is the way in: it picks a Look from the table by station number, lets that look's
 * delegates fill a landmark group and a house group, and hangs everything on the two parents it is
 * given. Shapes take a name, a paint, a centre and a full size, so a piece 2.4 high that rests on
 * the ground has its centre at 1.2. Nothing is kept between calls except the fixed table. Facade
 * details lie on the +x side, and the suffixes S and N mean the negative and the positive z side.
 */
using static Forecourt.AssetGen.Models.Scenery;

namespace Forecourt.AssetGen.Models;

/// <summary>
/// What each country puts along the far sidewalk and across the road: its landmark, a building of
/// its own style, its trees and street furniture. Sizes suit the start view, where the landmark
/// rises between the corner buttons and the building stands at the right edge.
/// </summary>
internal static class Countryside
{
    /// <summary>
    /// Landmark and House fill a group that already has its place, while the item and tree entries
    /// make and return a new part. Trees needs at least three entries, since Dress reads indices 0
    /// to 2.
    /// </summary>
    private sealed record Look(Action<Part> Landmark, Action<Part> House, string LampPole, string LampLight,
        Func<float, float, Part> NearItem, Func<float, float, Part> FarItem, Func<string, Part>[] Trees);

    // By station: America, Austria, Italy, France, Germany, Sweden, England, Russia, Romania.
    private static readonly Look[] Looks =
    {
        new(Liberty, Diner, "PoleGrey", "Chrome", MailBox, Hydrant, new Func<string, Part>[] { Round, Round, Round }),
        new(Alps, Chalet, "Dark", "WindowLit", FlowerBox, (x, z) => Bench(x, z, "Pine"), new Func<string, Part>[] { Pine, Pine, Pine }),
        new(LeaningTower, Villa, "Dark", "WindowLit", (x, z) => Parasol(x, z, "FlagGreen"), Scooter, new Func<string, Part>[] { Cypress, Cypress, Cypress }),
        new(IronTower, Townhouse, "Cypress", "WindowLit", (x, z) => Column(x, z, "Cypress", "Cypress"), (x, z) => Parasol(x, z, "FlagRed"), new Func<string, Part>[] { Trimmed, Trimmed, Round }),
        new(Turbine, Timbered, "PoleGrey", "WindowLit", (x, z) => Column(x, z, "Stone", "Dark"), (x, z) => Bench(x, z, "Timber"), new Func<string, Part>[] { Round, Pine, Round }),
        new(DalaHorse, Cottage, "Dark", "WindowLit", (x, z) => Bench(x, z, "FaluRed"), FlowerBox, new Func<string, Part>[] { Birch, Birch, Pine }),
        new(ClockTower, Terrace, "FlagBlack", "WindowLit", PhoneBox, PostBox, new Func<string, Part>[] { Round, Round, Trimmed }),
        new(Domes, Izba, "PoleGrey", "WindowLit", (x, z) => Bench(x, z, "FlagGreen"), (x, z) => Column(x, z, "Cream", "DomeGreen"), new Func<string, Part>[] { Birch, Birch, Birch }),
        new(Castle, Church, "Timber", "WindowLit", Well, FlowerBox, new Func<string, Part>[] { Pine, Round, Pine }),
    };

    /// <summary>
    /// Adds to both parents and returns nothing, so a second call with the same parents would add a
    /// second set of parts with the same names.
    /// </summary>
    public static void Dress(int station, Part walk, Part across)
    {
        // A number outside the table falls to its nearest end: -1 gives the first look and 20 the
        // last.
        var look = Looks[Math.Clamp(station, 0, Looks.Length - 1)];
        var (lx, lz) = StationDressings.Landmark;
        var (hx, hz) = StationDressings.House;
        var w = StationDressings.Sidewalk;
        var landmark = Group("Landmark", lx, lz);
        var house = Group("House", hx, hz);
        look.Landmark(landmark);
        look.House(house);
        across.Add(landmark);
        across.Add(house);
        walk.Add(Lamps(w, look.LampPole, look.LampLight));
        // The two items stand in the gaps between lamps at z -18.4, -9.9 and -1.4: this one is 2.5
        // from its nearest lamp, the next 3.5. A bench reaches 0.8 each way, so it clears both.
        walk.Add(look.NearItem(w, -12.4f));
        walk.Add(look.FarItem(w, -6.4f));
        // Where the shared dressing's trees were: left of the landmark, behind it, right of the billboard.
        across.Add(look.Trees[0]("TreeL").At(-37.6f, 0, -18.6f));
        across.Add(look.Trees[1]("TreeB").At(-45f, 0, -13.2f));
        across.Add(look.Trees[2]("TreeR").At(-38.2f, 0, -0.4f));
    }

    // ----- Trees.

    private static Part Round(string name) => new Part(name) { Template = "Prefab/Env/Parts/Tree" };

    /// <summary>
    /// Points to a template by path instead of building shapes here, so its look is changed in that
    /// template. The string "Pine" used for benches and the chalet is a paint, not this method.
    /// </summary>
    private static Part Pine(string name) => new Part(name) { Template = "Prefab/Env/Parts/Pine" };

    /// <summary>
    /// The crown spans 0.4 to 4.8 and so swallows the upper half of the trunk, which leaves no gap
    /// under the ball's curved underside.
    /// </summary>
    private static Part Cypress(string name) => new Part(name)
        .Add(Post("Trunk", "Env/Trunk", 0, 0.4f, 0, 0.22f, 0.8f, 0.22f))
        .Add(Ball("Crown", "Cypress", 0, 2.6f, 0, 1.1f, 4.4f, 1.1f));

    /// <summary>
    /// The mark's centre lies at the trunk's radius, 0.1, so half of the dark patch stands out of
    /// the bark on the +x side.
    /// </summary>
    private static Part Birch(string name) => new Part(name)
        .Add(Post("Trunk", "Birch", 0, 1.3f, 0, 0.2f, 2.6f, 0.2f))
        .Add(Box("Mark", "Dark", 0.1f, 1.4f, 0, 0.04f, 0.12f, 0.14f))
        .Add(Ball("Crown", "BirchLeaves", 0, 3.1f, 0, 1.6f, 2.2f, 1.6f));

    /// <summary>
    /// The crown's underside is at 2.8 - 0.85 = 1.95, just below the trunk's top at 2, so the two
    /// join without a seam.
    /// </summary>
    private static Part Trimmed(string name) => new Part(name)
        .Add(Post("Trunk", "Env/Trunk", 0, 1f, 0, 0.26f, 2f, 0.26f))
        .Add(Box("Crown", "Hedge", 0, 2.8f, 0, 1.9f, 1.7f, 1.9f));

    // ----- Street furniture on the far sidewalk.

    private static Part Lamps(float x, string pole, string light)
    {
        // This part gets no position of its own, so x and z below are in the sidewalk's
        // coordinates, unlike the other furniture, whose shapes are relative to their group.
        var lamps = new Part("Lamps");
        // The first three lamps are 8.5 apart and the last only 5. Moving one changes the gaps
        // that Dress uses for the near and far items.
        foreach (var (z, i) in new[] { (-18.4f, 0), (-9.9f, 1), (-1.4f, 2), (3.6f, 3) })
        {
            lamps.Add(Box("Pole" + i, pole, x, 1.7f, z, 0.1f, 3.4f, 0.1f).Standing());
            // Shifted 0.18 towards +x: the head runs from -0.05 to 0.41 around the pole, flush
            // with its back and reaching out in front.
            lamps.Add(Box("Head" + i, light, x + 0.18f, 3.45f, z, 0.46f, 0.18f, 0.3f));
        }
        return lamps;
    }

    /// <summary>
    /// One box makes both nozzles: it is 0.5 long through a body 0.32 wide, so 0.09 shows at each
    /// end. As with the other sidewalk pieces, the main shape is the one marked Standing().
    /// </summary>
    private static Part Hydrant(float x, float z) => Group("Hydrant", x, z)
        .Add(Post("Body", "FlagRed", 0, 0.35f, 0, 0.32f, 0.7f, 0.32f).Standing())
        .Add(Ball("Cap", "FlagRed", 0, 0.72f, 0, 0.34f, 0.22f, 0.34f))
        .Add(Box("Nozzles", "Chrome", 0, 0.45f, 0, 0.2f, 0.12f, 0.5f));

    /// <summary>
    /// The leg goes up to 0.5 and the box starts at 0.45, so they overlap by 0.05 instead of
    /// meeting edge to edge.
    /// </summary>
    private static Part MailBox(float x, float z) => Group("Mailbox", x, z)
        .Add(Box("Box", "FlagBlue", 0, 0.75f, 0, 0.5f, 0.6f, 0.45f).Standing())
        .Add(Post("Leg", "Dark", 0, 0.25f, 0, 0.1f, 0.5f, 0.1f));

    /// <summary>
    /// The leaves are slightly wider than the flowers and narrower than the box, so they show as a
    /// green rim between the two.
    /// </summary>
    private static Part FlowerBox(float x, float z) => Group("FlowerBox", x, z)
        .Add(Box("Box", "Timber", 0, 0.25f, 0, 0.6f, 0.5f, 1.6f).Standing())
        .Add(Box("Flowers", "Flowers", 0, 0.56f, 0, 0.5f, 0.16f, 1.4f))
        .Add(Box("Leaves", "Hedge", 0, 0.5f, 0, 0.58f, 0.1f, 1.56f));

    /// <summary>
    /// The back rest is at x -0.2, so the bench faces +x. The wood paint is the caller's, while the
    /// legs stay dark.
    /// </summary>
    private static Part Bench(float x, float z, string wood) => Group("Bench", x, z)
        .Add(Box("Seat", wood, 0, 0.45f, 0, 0.45f, 0.08f, 1.6f).Standing())
        .Add(Box("Back", wood, -0.2f, 0.75f, 0, 0.06f, 0.4f, 1.6f))
        .Add(Box("LegS", "Dark", 0, 0.22f, -0.65f, 0.4f, 0.44f, 0.08f))
        .Add(Box("LegN", "Dark", 0, 0.22f, 0.65f, 0.4f, 0.44f, 0.08f));

    /// <summary>
    /// The part is named "Cafe" in the tree, not after this method. The canopy paint is the one
    /// thing that differs between the looks that use it.
    /// </summary>
    private static Part Parasol(float x, float z, string canopy) => Group("Cafe", x, z)
        .Add(Post("Table", "FlagWhite", 0, 0.38f, 0, 0.6f, 0.06f, 0.6f).Standing())
        .Add(Post("Leg", "Dark", 0, 0.2f, 0, 0.06f, 0.38f, 0.06f))
        .Add(Post("Mast", "Dark", 0, 1.1f, 0, 0.05f, 2.2f, 0.05f).Standing())
        .Add(Ball("Shade", canopy, 0, 2.15f, 0, 1.6f, 0.4f, 1.6f))
        .Add(Box("ChairS", "Dark", 0, 0.25f, -0.55f, 0.3f, 0.5f, 0.3f))
        .Add(Box("ChairN", "Dark", 0, 0.25f, 0.55f, 0.3f, 0.5f, 0.3f));

    /// <summary>
    /// The front points to -z, with stem, bar and front wheel at -0.45. The wheels are square boxes
    /// 0.36 high, centred at 0.18 so that they touch the ground.
    /// </summary>
    private static Part Scooter(float x, float z) => Group("Scooter", x, z)
        .Add(Ball("Body", "DomeGreen", 0, 0.5f, 0.1f, 0.4f, 0.45f, 0.9f).Standing())
        .Add(Box("Seat", "Dark", 0, 0.78f, 0.2f, 0.3f, 0.08f, 0.5f).Standing())
        .Add(Post("Stem", "Chrome", 0, 0.8f, -0.45f, 0.06f, 0.7f, 0.06f))
        .Add(Box("Bar", "Chrome", 0, 1.15f, -0.45f, 0.5f, 0.05f, 0.05f))
        .Add(Box("WheelF", "Env/Dark", 0, 0.18f, -0.45f, 0.1f, 0.36f, 0.36f))
        .Add(Box("WheelR", "Env/Dark", 0, 0.18f, 0.45f, 0.1f, 0.36f, 0.36f));

    /// <summary>
    /// The white band is 0.78 across against the body's 0.75; without those extra 0.03 it would
    /// share the body's surface instead of showing around it.
    /// </summary>
    private static Part Column(float x, float z, string body, string cap) => Group("Column", x, z)
        .Add(Post("Body", body, 0, 1.1f, 0, 0.75f, 2.2f, 0.75f).Standing())
        .Add(Post("Band", "FlagWhite", 0, 1.3f, 0, 0.78f, 0.9f, 0.78f))
        .Add(Ball("Cap", cap, 0, 2.25f, 0, 0.8f, 0.4f, 0.8f));

    /// <summary>
    /// The box ends at x 0.4, so glass and sign at 0.41 lie just on its face. The other three sides
    /// stay plain.
    /// </summary>
    private static Part PhoneBox(float x, float z) => Group("PhoneBox", x, z)
        .Add(Box("Box", "BusRed", 0, 1.15f, 0, 0.8f, 2.3f, 0.8f).Standing())
        .Add(Box("Glass", "Window", 0.41f, 1.2f, 0, 0.02f, 1.3f, 0.56f))
        .Add(Box("Sign", "WindowLit", 0.41f, 2.05f, 0, 0.02f, 0.16f, 0.6f))
        .Add(Box("Roof", "BusRed", 0, 2.36f, 0, 0.9f, 0.12f, 0.9f));

    /// <summary>
    /// The slot is centred on the body's surface at x 0.25, so 0.01 of it stands out.
    /// </summary>
    private static Part PostBox(float x, float z) => Group("PostBox", x, z)
        .Add(Post("Body", "BusRed", 0, 0.55f, 0, 0.5f, 1.1f, 0.5f).Standing())
        .Add(Ball("Cap", "BusRed", 0, 1.1f, 0, 0.52f, 0.3f, 0.52f))
        .Add(Box("Slot", "Dark", 0.25f, 0.85f, 0, 0.02f, 0.05f, 0.26f));

    /// <summary>
    /// The posts start at 0.4, inside the stone ring that ends at 0.8, so they look set into it.
    /// </summary>
    private static Part Well(float x, float z) => Group("Well", x, z)
        .Add(Post("Ring", "Stone", 0, 0.4f, 0, 1f, 0.8f, 1f).Standing())
        .Add(Box("PostS", "Timber", 0, 1.1f, -0.45f, 0.08f, 1.4f, 0.08f))
        .Add(Box("PostN", "Timber", 0, 1.1f, 0.45f, 0.08f, 1.4f, 0.08f))
        .Add(Box("Roof", "Terracotta", 0, 1.9f, 0, 1.1f, 0.12f, 1.2f));

    // ----- Landmarks (standing left of the billboard, about nine units tall at most).

    private static void Liberty(Part g)
    {
        // Plinth and step both start at the ground. The step is 0.8 wider, so it shows as a ledge
        // of 0.4 on each side.
        g.Add(Box("Plinth", "Sandstone", 0, 1.2f, 0, 2.4f, 2.4f, 2.4f));
        g.Add(Box("Step", "StoneDark", 0, 0.2f, 0, 3.2f, 0.4f, 3.2f));
        g.Add(Post("Robe", "Copper", 0, 3.6f, 0, 1.1f, 2.6f, 1.1f));
        g.Add(Ball("Shoulders", "Copper", 0, 4.9f, 0, 1.1f, 0.6f, 1.0f));
        g.Add(Ball("Head", "Copper", 0, 5.5f, 0, 0.6f, 0.7f, 0.6f));
        g.Add(Box("Crown", "Copper", 0, 5.9f, 0, 0.9f, 0.12f, 0.9f));
        g.Add(Box("Arm", "Copper", 0, 6f, 0.55f, 0.26f, 1.5f, 0.26f).Turn(-15, 0, 0));
        g.Add(Ball("Torch", "Gold", 0, 6.9f, 0.8f, 0.4f, 0.5f, 0.4f));
        g.Add(Box("Tablet", "Copper", 0.45f, 4.2f, -0.4f, 0.2f, 0.8f, 0.5f));
    }

    private static void Alps(Part g)
    {
        // Centred at ground height, so half of the ball is buried: 14 high gives a peak of 7. The
        // snow ball spans 4.0 to 7.2, so it breaks through only near the summit.
        g.Add(Ball("Peak", "Rock", -3f, 0, 0.5f, 7f, 14f, 6f));
        g.Add(Ball("Snow", "Snow", -3f, 5.6f, 0.5f, 3.2f, 3.2f, 2.8f));
        g.Add(Ball("PeakLow", "RockDark", -1.5f, 0, -2.8f, 5f, 9f, 5f));
        g.Add(Ball("SnowLow", "Snow", -1.5f, 3.4f, -2.8f, 2.2f, 2.2f, 2.2f));
        g.Add(Box("Tower", "Plaster", 1.5f, 2f, 1.8f, 1f, 4f, 1f));
        g.Add(Ball("Onion", "DomeGreen", 1.5f, 4.5f, 1.8f, 1.1f, 1.1f, 1.1f));
        g.Add(Post("Spire", "Gold", 1.5f, 5.4f, 1.8f, 0.08f, 0.8f, 0.08f));
    }

    private static void LeaningTower(Part g)
    {
        // Tiers and rings hang on this inner part so that one turn tilts them together about the
        // foot. The lawn is added to the group itself and stays level.
        var tower = new Part("Tower").Turn(6, 0, 0);
        for (var i = 0; i < 6; i++)
        {
            // Tiers are 1.1 high at steps of 1.15, and each ring is centred on the joint above its
            // tier. Tier 1 spans 1.2 to 2.3, and its ring sits at 2.3. The last tier and ring are
            // 0.4 narrower.
            tower.Add(Post("Tier" + i, "Marble", 0, 0.6f + i * 1.15f, 0, 1.7f - (i == 5 ? 0.4f : 0), 1.1f, 1.7f - (i == 5 ? 0.4f : 0)));
            tower.Add(Post("Ring" + i, "Stone", 0, 1.15f + i * 1.15f, 0, 1.85f - (i == 5 ? 0.4f : 0), 0.12f, 1.85f - (i == 5 ? 0.4f : 0)));
        }
        g.Add(tower);
        g.Add(Box("Lawn", "Hedge", 0, 0.02f, 0, 3.6f, 0.04f, 3.6f));
    }

    private static void IronTower(Part g)
    {
        // Opposite tilts lean the leg pairs towards each other. A leg of 3.6 at 16 degrees is
        // about 3.46 tall, so from its centre at 1.7 it reaches from the ground into the deck,
        // which starts at 3.25. Changing the tilt or the length means placing the deck again.
        foreach (var (z, tilt, i) in new[] { (-1.1f, 16f, 0), (1.1f, -16f, 1) })
        {
            g.Add(Box("Leg" + i, "Bronze", 0.8f, 1.7f, z, 0.35f, 3.6f, 0.35f).Turn(tilt, 0, 0));
            g.Add(Box("LegBack" + i, "Bronze", -0.8f, 1.7f, z, 0.35f, 3.6f, 0.35f).Turn(tilt, 0, 0));
        }
        g.Add(Box("Deck", "Bronze", 0, 3.4f, 0, 2.2f, 0.3f, 2.2f));
        g.Add(Box("Waist", "Bronze", 0, 4.9f, 0, 0.9f, 2.8f, 0.9f));
        g.Add(Box("Deck2", "Bronze", 0, 6.3f, 0, 1.2f, 0.2f, 1.2f));
        g.Add(Box("Neck", "Bronze", 0, 7.3f, 0, 0.45f, 2f, 0.45f));
        g.Add(Post("Spire", "Bronze", 0, 8.7f, 0, 0.1f, 1f, 0.1f));
        g.Add(Box("Lawn", "Hedge", 0, 0.02f, 0, 3.8f, 0.04f, 3.8f));
    }

    private static void Turbine(Part g)
    {
        g.Add(Post("Mast", "Turbine", 0, 3.1f, 0, 0.32f, 6.2f, 0.32f));
        g.Add(Box("Nacelle", "Turbine", 0.1f, 6.3f, 0, 0.8f, 0.45f, 0.45f));
        // The rotor is a part of its own at the hub, in front of the nacelle that ends at x 0.5,
        // so the blades share one pivot. Mast and nacelle stay outside it and do not turn with it.
        var rotor = new Part("Rotor").At(0.56f, 6.3f, 0).With(Rotor(5f));
        // Each blade has a holder turned by 0, 120 or 240 degrees about the hub. The vane inside
        // is centred at 1.25 and is 2.5 long, so it starts at the pivot; turning the vane itself
        // would spin it about its own middle.
        for (var i = 0; i < 3; i++)
            rotor.Add(new Part("Blade" + i).Turn(120f * i, 0, 0).Add(Moving("Vane", "Cube", "Turbine", 0, 1.25f, 0, 0.06f, 2.5f, 0.3f)));
        rotor.Add(Moving("Hub", "Sphere", "Turbine", 0, 0, 0, 0.4f, 0.4f, 0.4f));
        g.Add(rotor);
    }

    private static void DalaHorse(Part g)
    {
        g.Add(Box("Plinth", "Stone", 0, 0.3f, 0, 1.6f, 0.6f, 3.2f));
        g.Add(Box("Body", "FaluRed", 0, 2.1f, 0, 0.9f, 1.2f, 2.4f));
        // Each box stands for a pair of legs, as it is almost as wide as the body. It overlaps
        // plinth and body by 0.05.
        foreach (var (z, i) in new[] { (-0.8f, 0), (0.8f, 1) }) g.Add(Box("Legs" + i, "FaluRed", 0, 1.05f, z, 0.8f, 1f, 0.5f));
        g.Add(Box("Neck", "FaluRed", 0, 3.1f, 1.0f, 0.8f, 1.4f, 0.7f).Turn(20, 0, 0));
        g.Add(Box("Head", "FaluRed", 0, 3.7f, 1.55f, 0.75f, 0.6f, 1f));
        g.Add(Box("Saddle", "FlagBlue", 0.46f, 2.3f, -0.1f, 0.04f, 0.7f, 1f));
        g.Add(Box("Trim", "FlagYellow", 0.47f, 2.3f, -0.1f, 0.04f, 0.16f, 1.3f));
        // Has the same 20 degree turn as the neck, so the two must change together or the mane
        // will stand off it.
        g.Add(Box("Mane", "FlagYellow", 0.42f, 3.4f, 0.9f, 0.04f, 0.9f, 0.2f).Turn(20, 0, 0));
    }

    private static void ClockTower(Part g)
    {
        g.Add(Box("Shaft", "Sandstone", 0, 3f, 0, 1.6f, 6f, 1.6f));
        g.Add(Box("ClockRoom", "Sandstone", 0, 6.5f, 0, 1.9f, 1.5f, 1.9f));
        g.Add(Box("Face", "Clock", 0.96f, 6.5f, 0, 0.04f, 1.1f, 1.1f));
        // A second face on the +z side, with width and depth swapped. The hands below are only on
        // the +x face.
        g.Add(Box("FaceSide", "Clock", 0, 6.5f, 0.96f, 1.1f, 1.1f, 0.04f));
        g.Add(Box("Hands", "Dark", 0.99f, 6.65f, 0.05f, 0.02f, 0.4f, 0.07f));
        g.Add(Box("Roof", "Slate", 0, 7.6f, 0, 1.5f, 0.7f, 1.5f));
        g.Add(Box("Roof2", "Slate", 0, 8.2f, 0, 0.9f, 0.6f, 0.9f));
        g.Add(Post("Spire", "Gold", 0, 8.9f, 0, 0.16f, 0.9f, 0.16f));
        // The slits are centred at 1.5, 3 and 4.5, all below the clock room, which starts at 5.75.
        for (var i = 0; i < 3; i++) g.Add(Box("Slit" + i, "StoneDark", 0.81f, 1.5f + i * 1.5f, 0, 0.02f, 0.8f, 0.3f));
    }

    private static void Domes(Part g)
    {
        g.Add(Box("Hall", "DomeRed", 0, 1.3f, 0, 2.6f, 2.6f, 4f));
        // h is the height of the drum, and everything above is stacked from it, so one number
        // moves a whole tower. For h 5.4 the onion is centred at 5.85, the tip at 6.55 and the
        // cross at 7.1, ending at 7.4.
        foreach (var (z, h, paint, i) in new[] { (-1.4f, 4.2f, "DomeGreen", 0), (0f, 5.4f, "DomeYellow", 1), (1.4f, 4.2f, "DomeBlue", 2) })
        {
            // The drum starts at the ground and runs up through the hall, which is 2.6 high, so it
            // needs no separate footing on the roof.
            g.Add(Post("Drum" + i, "Cream", 0, h / 2f, z, 0.8f, h, 0.8f));
            g.Add(Ball("Onion" + i, paint, 0, h + 0.45f, z, 1.2f, 1.1f, 1.2f));
            g.Add(Ball("Tip" + i, paint, 0, h + 1.15f, z, 0.35f, 0.7f, 0.35f));
            g.Add(Post("Cross" + i, "Gold", 0, h + 1.7f, z, 0.06f, 0.6f, 0.06f));
        }
    }

    private static void Castle(Part g)
    {
        g.Add(Ball("Rock", "RockDark", 0, 0, 0, 5f, 4f, 5f));
        g.Add(Box("Keep", "Plaster", 0, 2.6f, 0, 2f, 2f, 2.6f));
        foreach (var (z, h, i) in new[] { (-1.3f, 4.2f, 0), (0.2f, 5.4f, 1), (1.5f, 3.8f, 2) })
        {
            // Works out to a foot at 1.1 for any h, sunk in the rock, and a top at h + 0.5. The
            // roof ball starts at h, so it covers the top 0.5 of the tower.
            g.Add(Post("Tower" + i, "Plaster", 0.3f, h / 2f + 0.8f, z, 0.9f, h - 0.6f, 0.9f));
            g.Add(Ball("Roof" + i, "Terracotta", 0.3f, h + 0.9f, z, 1.1f, 1.8f, 1.1f));
        }
        g.Add(Box("Windows", "Dark", 1.01f, 2.8f, 0, 0.02f, 0.4f, 1.6f));
    }

    // ----- Local buildings (right of the billboard).

    private static void Diner(Part g)
    {
        g.Add(Box("Body", "Chrome", 0, 1.1f, 0, 3f, 2.2f, 4.6f));
        // Shifted by 0.01 and 0.02 larger than the body, so the stripe stands out at the front and
        // both ends while the back stays flush.
        g.Add(Box("Band", "FlagRed", 0.01f, 1.1f, 0, 3.02f, 0.35f, 4.62f));
        g.Add(Box("Windows", "WindowLit", 1.51f, 1.55f, 0, 0.02f, 0.55f, 3.8f));
        g.Add(Box("Roof", "Chrome", 0, 2.3f, 0, 3.2f, 0.2f, 4.8f));
        g.Add(Box("Sign", "Neon", 0.6f, 3f, 0, 0.15f, 0.9f, 2.6f));
    }

    private static void Chalet(Part g)
    {
        g.Add(Box("Ground", "Plaster", 0, 0.9f, 0, 3f, 1.8f, 4f));
        g.Add(Box("Upper", "Pine", 0, 2.4f, 0, 3f, 1.2f, 4f));
        // The two slabs are mirrored in z and in turn so that their inner ends rise to meet near z
        // 0, at about 3.9. Their outer ends pass the walls at z 2 by about 0.25 as eaves. Turning
        // one without the other would open the ridge.
        g.Add(Box("RoofS", "Timber", 0, 3.3f, -1.1f, 3.6f, 0.18f, 2.6f).Turn(-28, 0, 0));
        g.Add(Box("RoofN", "Timber", 0, 3.3f, 1.1f, 3.6f, 0.18f, 2.6f).Turn(28, 0, 0));
        g.Add(Box("Balcony", "Timber", 1.6f, 2.1f, 0, 0.2f, 0.3f, 3.6f));
        g.Add(Box("Flowers", "Flowers", 1.72f, 2.3f, 0, 0.1f, 0.18f, 3.4f));
        g.Add(Box("Windows", "Window", 1.51f, 1f, 0, 0.02f, 0.6f, 2.6f));
    }

    private static void Villa(Part g)
    {
        g.Add(Box("Body", "Ochre", 0, 1.5f, 0, 3f, 3f, 4f));
        g.Add(Box("Roof", "Terracotta", 0, 3.1f, 0, 3.4f, 0.3f, 4.4f));
        for (var i = 0; i < 3; i++)
        {
            // Puts the windows at z -1.3, 0 and 1.3. The middle one is over the door, which ends
            // at 1.4, below the window's lower edge at 1.65.
            var z = -1.3f + i * 1.3f;
            g.Add(Box("Window" + i, "Dark", 1.51f, 2f, z, 0.02f, 0.7f, 0.45f));
            g.Add(Box("Shutters" + i, "FlagGreen", 1.52f, 2f, z, 0.02f, 0.7f, 0.85f));
        }
        g.Add(Box("Door", "Door", 1.51f, 0.7f, 0, 0.02f, 1.4f, 0.7f));
    }

    private static void Townhouse(Part g)
    {
        g.Add(Box("Body", "Cream", 0, 2f, 0, 3f, 4f, 4.4f));
        // 0.4 shallower than the body, so the front of the slate storey steps back by 0.2.
        g.Add(Box("Mansard", "Slate", 0, 4.4f, 0, 2.6f, 0.9f, 4.2f));
        g.Add(Box("Windows", "Window", 1.51f, 2.6f, 0, 0.02f, 1.2f, 3.4f));
        g.Add(Box("Balcony", "Dark", 1.62f, 2.1f, 0, 0.2f, 0.12f, 3.6f));
        g.Add(Box("Shop", "FlagBlue", 1.51f, 0.8f, 0, 0.03f, 1.4f, 4.2f));
        // Turned about z so that the outer edge drops: the inner edge stays at the wall near 1.74
        // and the outer one hangs near 1.46.
        g.Add(Box("Awning", "FlagRed", 1.9f, 1.6f, 0, 0.8f, 0.08f, 4f).Turn(0, 0, -20));
    }

    private static void Timbered(Part g)
    {
        g.Add(Box("Body", "Plaster", 0, 1.6f, 0, 3f, 3.2f, 4f));
        // The name carries the z value, as in "Post-1.9". The invariant culture keeps the point on
        // a system that writes decimal commas, so names do not depend on where the generator runs.
        foreach (var z in new[] { -1.9f, -0.6f, 0.6f, 1.9f }) g.Add(Box("Post" + z.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), "Timber", 1.51f, 1.6f, z, 0.03f, 3.2f, 0.16f));
        g.Add(Box("Beam", "Timber", 1.51f, 1.7f, 0, 0.03f, 0.16f, 4f));
        // The braces are 0.01 in front of posts and beam. Their opposite turns lean the tops
        // inwards, and each fits between an outer and an inner post: this one runs from about z
        // -1.73 to -0.77.
        g.Add(Box("Brace", "Timber", 1.52f, 2.45f, -1.25f, 0.03f, 1.5f, 0.14f).Turn(40, 0, 0));
        g.Add(Box("Brace2", "Timber", 1.52f, 2.45f, 1.25f, 0.03f, 1.5f, 0.14f).Turn(-40, 0, 0));
        g.Add(Box("RoofS", "Terracotta", 0, 3.9f, -1f, 3.4f, 0.18f, 2.6f).Turn(-45, 0, 0));
        g.Add(Box("RoofN", "Terracotta", 0, 3.9f, 1f, 3.4f, 0.18f, 2.6f).Turn(45, 0, 0));
    }

    private static void Cottage(Part g)
    {
        g.Add(Box("Body", "FaluRed", 0, 1.2f, 0, 3f, 2.4f, 4f));
        foreach (var z in new[] { -2f, 2f }) g.Add(Box("Corner" + (z < 0 ? "S" : "N"), "FlagWhite", 1.5f, 1.2f, z, 0.1f, 2.4f, 0.16f));
        for (var i = 0; i < 2; i++)
        {
            var z = -0.9f + i * 1.8f;
            // Frame and pane share a centre, with the pane 0.2 smaller each way and 0.01 further
            // out, so a white border of 0.1 shows all round.
            g.Add(Box("Frame" + i, "FlagWhite", 1.51f, 1.4f, z, 0.02f, 0.9f, 0.8f));
            g.Add(Box("Pane" + i, "Window", 1.52f, 1.4f, z, 0.02f, 0.7f, 0.6f));
        }
        g.Add(Box("RoofS", "Dark", 0, 2.9f, -1.1f, 3.4f, 0.16f, 2.5f).Turn(-32, 0, 0));
        g.Add(Box("RoofN", "Dark", 0, 2.9f, 1.1f, 3.4f, 0.16f, 2.5f).Turn(32, 0, 0));
    }

    private static void Terrace(Part g)
    {
        g.Add(Box("Body", "BrickDark", 0, 1.6f, 0, 3f, 3.2f, 4.4f));
        for (var i = 0; i < 2; i++)
        {
            var z = -1.1f + i * 2.2f;
            g.Add(Box("Bay" + i, "Brick", 1.6f, 1f, z, 0.3f, 1.6f, 1.2f));
            // Sits on the front of the bay, which ends at x 1.75, while the upper window is on the
            // wall itself at 1.5. Changing the bay's depth means moving this window too.
            g.Add(Box("Window" + i, "WindowLit", 1.76f, 1.1f, z, 0.02f, 0.8f, 0.9f));
            g.Add(Box("Upper" + i, "Window", 1.51f, 2.5f, z, 0.02f, 0.7f, 0.7f));
        }
        g.Add(Box("Roof", "Slate", 0, 3.4f, 0, 3.1f, 0.4f, 4.5f));
        g.Add(Box("Chimney", "Brick", -0.6f, 3.9f, 1.5f, 0.5f, 0.8f, 0.7f));
    }

    private static void Izba(Part g)
    {
        g.Add(Box("Body", "Timber", 0, 1.2f, 0, 3f, 2.4f, 4f));
        for (var i = 0; i < 2; i++)
        {
            var z = -1f + i * 2f;
            g.Add(Box("Frame" + i, "Plaster", 1.51f, 1.3f, z, 0.02f, 1f, 0.9f));
            g.Add(Box("Pane" + i, "WindowLit", 1.52f, 1.3f, z, 0.02f, 0.7f, 0.6f));
        }
        g.Add(Box("RoofS", "DomeGreen", 0, 2.9f, -1.1f, 3.4f, 0.16f, 2.5f).Turn(-35, 0, 0));
        g.Add(Box("RoofN", "DomeGreen", 0, 2.9f, 1.1f, 3.4f, 0.16f, 2.5f).Turn(35, 0, 0));
        // Stands back from the front wall at x 1.5 but under the roof, which reaches x 1.7, and
        // fills part of the open triangle below the ridge.
        g.Add(Box("Gable", "Plaster", 1.3f, 3.2f, 0, 0.1f, 0.5f, 0.5f));
    }

    private static void Church(Part g)
    {
        g.Add(Box("Nave", "Timber", 0, 1.2f, 0.6f, 3f, 2.4f, 3f));
        // The slabs mirror each other about z 0.6, the middle of the nave, not about 0 as on the
        // other houses. Nave, door and both slabs must move together.
        g.Add(Box("RoofS", "Dark", 0, 3f, -0.4f, 3.3f, 0.16f, 2.2f).Turn(-40, 0, 0));
        g.Add(Box("RoofN", "Dark", 0, 3f, 1.6f, 3.3f, 0.16f, 2.2f).Turn(40, 0, 0));
        g.Add(Box("Tower", "Timber", 0, 2.4f, -1.6f, 1.2f, 4.8f, 1.2f));
        // Spans 4.4 to 7.0, so its lower end is hidden in the tower that stops at 4.8, and the
        // cross starts at 6.9 inside its tip.
        g.Add(Ball("Spire", "Dark", 0, 5.7f, -1.6f, 1.2f, 2.6f, 1.2f));
        g.Add(Post("Cross", "Gold", 0, 7.2f, -1.6f, 0.06f, 0.6f, 0.06f));
        g.Add(Box("Door", "Door", 1.51f, 0.7f, 0.6f, 0.02f, 1.4f, 0.8f));
    }
}
