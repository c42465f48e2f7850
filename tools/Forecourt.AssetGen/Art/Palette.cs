/*
 * Holds the fixed colours of the generated art and groups most families into ramps, which the
 * painters in Ink and Parts take as one argument. Ramps copy the colour fields when the class
 * initialises, so editing a colour changes both its direct uses and its ramp.
 */
using Forecourt.AssetGen.Drawing;

namespace Forecourt.AssetGen.Art;

/// <summary>The colours every sprite draws from, so the set reads as one style.</summary>
internal static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("24324A");
    /// <summary>
    /// The alpha is part of the colour, and Ink.IconShadow passes it on with no opacity of its own,
    /// so this value sets how strong icon shadows are.
    /// </summary>
    public static readonly Rgba Shadow = Rgba.Hex("0B2340").WithAlpha(0.35f);

    public static readonly Rgba GoldLight = Rgba.Hex("FFEB85");
    /// <summary>
    /// As a ramp's Base, this tone ends the face gradient in Parts.ButtonBody and Parts.RoundBody.
    /// Ink.Body and Parts.Disc run from Light to Deep and skip it, so a change here leaves their
    /// parts alone.
    /// </summary>
    public static readonly Rgba Gold = Rgba.Hex("FFC21A");
    /// <summary>
    /// The Deep tone ends the gradient in Ink.Body, which also darkens it for the bottom rim; on
    /// buttons it is the lip showing below the face.
    /// </summary>
    public static readonly Rgba GoldDeep = Rgba.Hex("E8920C");
    /// <summary>
    /// The Outline tone is filled first, under the body, so only its edge stays visible. Parts.Disc
    /// uses it again at 0.25 opacity to shade the lower rim.
    /// </summary>
    public static readonly Rgba GoldOutline = Rgba.Hex("A85C00");

    public static readonly Rgba GemLight = Rgba.Hex("D9FBFF");
    public static readonly Rgba Gem = Rgba.Hex("5CCBF7");
    public static readonly Rgba GemDeep = Rgba.Hex("2490DA");
    public static readonly Rgba GemOutline = Rgba.Hex("17579E");

    public static readonly Rgba Sky = Rgba.Hex("6FCBFF");
    public static readonly Rgba Blue = Rgba.Hex("2F97F0");
    public static readonly Rgba BlueDeep = Rgba.Hex("1E6CC4");
    public static readonly Rgba BlueOutline = Rgba.Hex("174F94");

    public static readonly Rgba GreenLight = Rgba.Hex("8EE870");
    public static readonly Rgba Green = Rgba.Hex("3DBB4E");
    public static readonly Rgba GreenDeep = Rgba.Hex("2A8F3C");
    public static readonly Rgba GreenOutline = Rgba.Hex("1D6A2C");

    public static readonly Rgba RedLight = Rgba.Hex("FF8A78");
    public static readonly Rgba Red = Rgba.Hex("F0463A");
    public static readonly Rgba RedDeep = Rgba.Hex("BD2F26");
    public static readonly Rgba RedOutline = Rgba.Hex("8A1E19");

    public static readonly Rgba OrangeLight = Rgba.Hex("FFD54A");
    public static readonly Rgba Orange = Rgba.Hex("FFA41B");
    public static readonly Rgba OrangeDeep = Rgba.Hex("DC7A06");
    public static readonly Rgba OrangeOutline = Rgba.Hex("A45700");

    public static readonly Rgba PurpleLight = Rgba.Hex("C4A8FF");
    public static readonly Rgba Purple = Rgba.Hex("8A63F2");
    public static readonly Rgba PurpleDeep = Rgba.Hex("6342CF");
    public static readonly Rgba PurpleOutline = Rgba.Hex("43288F");

    public static readonly Rgba GrayLight = Rgba.Hex("EEF1F5");
    public static readonly Rgba Gray = Rgba.Hex("BCC3CD");
    public static readonly Rgba GrayDeep = Rgba.Hex("8F97A3");
    public static readonly Rgba GrayOutline = Rgba.Hex("646C78");

    public static readonly Rgba PinkLight = Rgba.Hex("FFB3D9");
    public static readonly Rgba Pink = Rgba.Hex("F25CA8");
    public static readonly Rgba PinkDeep = Rgba.Hex("C93B86");
    public static readonly Rgba PinkOutline = Rgba.Hex("8E2260");

    /// <summary>
    /// Teal has three tones and no outline, so it has no ramp below; a painter that takes a Ramp
    /// needs a fourth colour.
    /// </summary>
    public static readonly Rgba TealLight = Rgba.Hex("5ED3EE");
    public static readonly Rgba Teal = Rgba.Hex("2EA6DB");
    public static readonly Rgba TealDeep = Rgba.Hex("1F7FBF");

    public static readonly Rgba Card = Rgba.Hex("FFFFFF");
    public static readonly Rgba CardBottom = Rgba.Hex("EEF3F9");
    public static readonly Rgba CardEdge = Rgba.Hex("C9D6E4");

    /// <summary>A colour ramp for one family: light top, base, deep bottom, outline.</summary>
    public readonly record struct Ramp(Rgba Light, Rgba Base, Rgba Deep, Rgba Outline);

    /// <summary>
    /// Static fields initialise in textual order, so the ramps must stay below the colours they
    /// use. Moved above them, a ramp would copy colours not yet set.
    /// </summary>
    public static readonly Ramp GoldRamp = new(GoldLight, Gold, GoldDeep, GoldOutline);
    public static readonly Ramp OrangeRamp = new(OrangeLight, Orange, OrangeDeep, OrangeOutline);
    /// <summary>
    /// Sky serves as the light tone of this family.
    /// </summary>
    public static readonly Ramp BlueRamp = new(Sky, Blue, BlueDeep, BlueOutline);
    public static readonly Ramp GreenRamp = new(GreenLight, Green, GreenDeep, GreenOutline);
    public static readonly Ramp RedRamp = new(RedLight, Red, RedDeep, RedOutline);
    public static readonly Ramp PurpleRamp = new(PurpleLight, Purple, PurpleDeep, PurpleOutline);
    public static readonly Ramp GrayRamp = new(GrayLight, Gray, GrayDeep, GrayOutline);
    public static readonly Ramp PinkRamp = new(PinkLight, Pink, PinkDeep, PinkOutline);
    public static readonly Ramp GemRamp = new(GemLight, Gem, GemDeep, GemOutline);
    /// <summary>
    /// The lower tones are written in place, so they can be reached only through this ramp.
    /// </summary>
    public static readonly Ramp WhiteRamp = new(Rgba.White, Rgba.Hex("F4F7FB"), Rgba.Hex("DCE3EC"), Rgba.Hex("7C8798"));
}
