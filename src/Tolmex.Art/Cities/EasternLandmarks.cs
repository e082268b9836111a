/*
 * Describes landmarks as vector shapes round the middle of their ground line, with y falling as
 * they rise. The properties build a new Landmark at each read, mostly from Masonry parts, and
 * City.All keeps one of each. Landmark.Paint and PaintCast then layer the shapes: wires go behind
 * the body, trim over it, and seams are clipped to body and trim. Seams may therefore overrun the
 * silhouette, while lamps and wires show wherever they are placed and need exact coordinates.
 */
using Tolmex.Art.Painting;
using static Tolmex.Art.Cities.Masonry;

namespace Tolmex.Art.Cities;

/// <summary>The landmarks of Asia and Australia.</summary>
internal static class EasternLandmarks
{
    /// <summary>
    /// The fan of ribs in the seams is mirrored about x = 0 first and then moved to 30, where the
    /// second tower stands; swapping Paired and At would mirror it about the ground's middle
    /// instead.
    /// </summary>
    public static Landmark Macau => new(
        Tower("M0 -198L1.5 -164L3 -146H9L15 -138V-131L10 -123L4.5 -117L8 0H0Z", -52)
        | Tower("M0 -158L8 -128L20 -144L20 -116L37 -130L30 -98L44 -106L22 -66L14 -44V0H0Z", 30), 0xFFF2B84E)
    {
        Trim = Shape.Oval(30, -26, 38, 26),
        TrimColor = 0xFFE8558C,
        Seams = Shape.Svg("M0 -50V-150M4 -50L8 -128M8 -50L20 -116M11 -50L30 -98"
            + "M0 -52Q24 -30 0 0M0 -52Q54 -30 10 0").Paired().At(30, 0) + Floors(9, -10, 80),
        Lamps = Shape.Box(-65, -137, 26, 4, 1) + Shape.Box(-59, -129, 14, 2.5f, 1),
    };

    public static Landmark Manila => new(
        Tower("M0 -96L30 -74H44V-52H56V0H0Z", -16) | Tower("M0 -112H20V-70H0Z", -16)
        | Tower("M0 -146H11V-138H14V-108H17V-68H19V0H0Z", 58) | Palm(-82, 1.05f), 0xFFEBCB9A)
    {
        Trim = Tower("M0 -158H1V-148H4V-139Q22 -133 22 -112H0Z", -16) + Tower("M0 -180H1V-166Q12 -160 12 -146H0Z", 58),
        TrimColor = 0xFF3FB59A,
        Seams = "M-70 -52H80M-46 -74L-16 -94L14 -74ZM40 -108H76M40 -68H76M40 -138H76M-24 -112Q-24 -130 -16 -139Q-8 -130 -8 -112",
        Lamps = Arches(-16, -18, 3, 30, 2.4f) + Shape.Circle(-16, -65, 7) + Arches(58, -116, 2, 10, 1.3f)
            + Arches(58, -78, 2, 13, 1.7f) + Arches(-16, -99, 4, 9, 0.9f),
    };

    /// <summary>
    /// The tower stands at 32 and reaches 18 each way, so it starts at x = 14. The bridge ends at
    /// 16 and overlaps both towers by 2, which leaves no gap in the joined outline.
    /// </summary>
    public static Landmark KualaLumpur => new(
        Tower("M0 -200L1.5 -174L4 -170V-162H7V-152H10V-140H13V-122H16V-98H18V0H0Z", 32).Paired() | Shape.Box(-16, -88, 32, 5),
        0xFFDDF2F5)
    {
        Seams = Floors(5) + Shape.Svg("M25 0V-150M39 0V-150").Paired(),
        Wires = "M-14 -60L0 -83L14 -60",
        Lamps = (Shape.Box(17, -99, 30, 2) + Shape.Box(20, -123, 24, 2) + Shape.Box(23, -141, 18, 2)
            + Shape.Circle(32, -176, 2.4f)).Paired(),
    };

    /// <summary>
    /// Three legs repeat 48 apart, and the deck runs on to x = 92, past the last leg's edge at 56.
    /// The row of 15 lamps goes from -66 to 74 just above the deck.
    /// </summary>
    public static Landmark Singapore => new(
        Shape.Svg("M-66 -118H-40V0H-54L-56 -44L-64 0H-78Q-66 -50 -66 -118Z").Grid(3, 1, 48, 0), 0xFFC9C2F5)
    {
        Trim = "M-76 -130H92Q84 -118 62 -117H-68Q-76 -120 -76 -130Z",
        TrimColor = 0xFFFFE0F0,
        Seams = Shape.Svg("M-80 0H60").Grid(1, 19, 0, -6) + Shape.Svg("M-55 -116V-44").Grid(3, 1, 48, 0),
        Wires = Shape.Svg("M1.5 0V-44Q3 -60 17 -66M1 -44Q1 -58 7 -68M0 -69Q10 -69 17 -66").Paired().At(79, 0),
        Lamps = Shape.Circle(-66, -133, 1.3f).Grid(15, 1, 10, 0),
    };

    /// <summary>
    /// Two floor spacings tell the parts apart: 7 on the left tower, whose lines stop at x = 0, and
    /// 11 on the sail, whose lines start at 27. The slim mast between them gets no floors.
    /// </summary>
    public static Landmark Dubai => new(
        Shape.Svg("M-38 -204L-36 -170H-34V-148H-31V-120H-27V-88H-23V-54H-18V-26H-13V0"
            + "H-63V-34H-57V-68H-52V-102H-47V-134H-43V-160H-40Z")
        | "M22 0V-110L24 -142L27 -110V0Z" | Shape.Box(8, -98, 20, 3), 0xFFE6E0EE)
    {
        Trim = "M27 -120Q92 -76 74 0H27Z",
        TrimColor = 0xFFF4F8FF,
        Seams = Floors(11, 27, 90) + Floors(7, -70, 0) + "M-38 0V-170M27 -112Q72 -70 60 0",
        Lamps = Shape.Circle(-38, -172, 1.8f) + Shape.Oval(58, -101, 10, 1.8f),
    };

    /// <summary>
    /// At a scale of 0.56 the side towers rise to about 111 and reach 62 + 54 * 0.56, about 92,
    /// which keeps them inside the 100 allowed each way.
    /// </summary>
    public static Landmark Bangkok => new(Prang(0, 1) | Prang(-62, 0.56f) | Prang(62, 0.56f), 0xFFFFC75A)
    {
        Trim = Tower("M0 -52L9 -34L24 -22L29 -27L27 -16H20V0H0Z"),
        TrimColor = 0xFFD8432E,
        Seams = Floors(7) + Shape.Svg("M3 -160Q4 -80 22 -30").Paired(),
        Lamps = Arches(0, -92, 1, 0, 1.6f) + Arches(62, -48, 1, 0).Paired() + Arches(0, -10, 1, 0, 1.8f),
    };

    /// <summary>
    /// TrimColor is left unset, so the flame and the dome take the golden default of Landmark. The
    /// five arches are centred on the dome's x, from 44 to 80.
    /// </summary>
    public static Landmark Jakarta => new(
        Tower("M0 -158H11L6 -149L9 -56H46L40 -46Q18 -40 15 -22H56V0H0Z", -18)
        | Tower("M0 -48H24V0H0Z", 62) | Tower("M0 -122L2.5 -100V0H0Z", 90) | Palm(-80, 1), 0xFFF3EDE0)
    {
        Trim = Shape.Svg("M-23 -159Q-32 -170 -21 -180Q-20 -186 -17 -192Q-15 -182 -11 -176Q-6 -166 -13 -159Z")
            + Tower("M0 -80H1V-71Q21 -68 21 -48H0Z", 62),
        Seams = "M-18 -148V-56M-60 -52H26M-80 -22H40",
        Lamps = Arches(62, -30, 5, 9),
    };

    /// <summary>
    /// The sails are the trim, and joining them with | swallows the edges where they overlap. The
    /// seams retrace those curves, so a change to a sail's path needs the same change there. The
    /// bridge is made of wires, which are painted first, so the sails stand in front of it.
    /// </summary>
    public static Landmark Sydney => new(Shape.Box(-92, -30, 184, 30), 0xFFD9A878)
    {
        Trim = Shape.Svg("M-88 -30Q-84 -52 -94 -70Q-62 -66 -46 -30Z") | "M-60 -30Q-52 -66 -66 -98Q-24 -88 -8 -30Z"
            | "M-24 -30Q-14 -80 -28 -124Q24 -106 36 -30Z" | "M22 -30Q36 -76 72 -86Q62 -58 66 -30Z"
            | "M56 -30Q70 -56 95 -60Q86 -46 88 -30Z",
        TrimColor = 0xFFFFF6E6,
        Seams = "M-46 -30Q-62 -66 -94 -70M-8 -30Q-24 -88 -66 -98M-66 -98Q-40 -70 -34 -30M-28 -124Q4 -86 8 -30"
            + "M-28 -124Q16 -92 22 -30M72 -86Q48 -62 44 -30M56 -30Q70 -56 95 -60",
        Wires = Shape.Svg("M0 -118Q30 -118 50 -76V0M0 -107Q30 -107 50 -58M0 -62H56M10 -106V-62M21 -100V-62M32 -89V-62M42 -74V-62"
            + "M0 -118L10 -106L17 -114L21 -100L30 -105L32 -89L41 -92L42 -74L50 -76").Paired().At(42, 0),
        Lamps = Shape.Box(-84, -25, 8, 3).Grid(14, 1, 12.3f, 0),
    };

    /// <summary>
    /// The snow repeats the mountain's flat summit, from -16 to 10 at height 136, so the two must
    /// move together. The four roofs step down by 24 and widen from scale 0.85 to 1.24.
    /// </summary>
    public static Landmark Tokyo => new(
        Tower("M0 -200L1.5 -160L4 -146L8 -92Q13 -40 32 0H18Q12 -24 0 -26Z", 52)
        | Tower("M0 -146H1L1.5 -118H10L17 0H0Z", -56), 0xFFF2503C)
    {
        Distance = "M-112 0Q-54 -56 -16 -136H10Q48 -56 108 0Z",
        Trim = Shape.Repeat(4, i => Shape.Symmetric("M0 -12H7Q15 -3 28 -5L24 1H0Z").At(-56, -110 + i * 24, 0.85f + i * 0.13f)),
        TrimColor = 0xFF3A2C55,
        Seams = Shape.Svg("M32 0L72 -14M72 0L32 -14").Grid(1, 11, 0, -14),
        Lamps = Shape.Box(41, -96, 22, 8, 2) + Shape.Box(46, -150, 12, 6, 2) + Shape.Box(-59, -105, 6, 7).Grid(1, 4, 0, 24),
        Snow = "M-16 -136H10L22 -112L12 -118L6 -107L-3 -118L-12 -107L-17 -118L-28 -112Z",
    };

    private static Shape Prang(float x, float scale) =>
        Tower("M0 -198L1.2 -174Q9 -168 9 -148V-122H13V-104L17 -84H21L25 -62H30L35 -40H41L48 -18H54V0H0Z", x, scale);
}
