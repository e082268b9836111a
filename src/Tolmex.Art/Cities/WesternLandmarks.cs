/*
 * Describes landmarks in the same frame as the eastern ones: the origin is the middle of the
 * ground line and up is negative y. The properties assemble Masonry parts and raw paths into a
 * Landmark, which City.All stores for painting. A | joins outlines into one silhouette, and a -
 * cuts a hole that lets the sky through. Parts left out, such as Cairo's lamps, stay empty.
 */
using Tolmex.Art.Painting;
using static Tolmex.Art.Cities.Masonry;

namespace Tolmex.Art.Cities;

/// <summary>The landmarks of Europe, Africa and the Americas.</summary>
internal static class WesternLandmarks
{
    public static Landmark MonteCarlo => new(
        Tower("M0 -98Q12 -98 16 -82H30V-112H52V-62H78V0H0Z") | Palm(88, 0.9f).Paired(), 0xFFF7D9A8)
    {
        Distance = "M-116 0L-92 -92L-66 -134L-40 -120L-8 -156L36 -116L66 -128L92 -88L116 0Z",
        Trim = Tower("M0 -152L1.5 -138Q12 -132 13 -112H0Z", 41).Paired() + Shape.Svg("M52 -76H70L79 -62H52Z").Paired()
            + Shape.Svg("M0 -122Q24 -120 30 -96V-82H16Q12 -98 0 -98Z").Paired(),
        TrimColor = 0xFF46B3A0,
        Seams = Shape.Svg("M0 -52H78M0 -78H52M30 -82V0M52 -62V0").Paired(),
        Lamps = Shape.Circle(0, -87, 5) + Arches(0, -20, 3, 18, 2.3f) + Arches(0, -57, 3, 18, 1.5f)
            + (Arches(41, -88, 1, 0, 1.7f) + Arches(41, -57, 1, 0, 1.5f) + Arches(53, -26, 2, 24, 1.7f)).Paired(),
    };

    /// <summary>
    /// The highest onion appears in both trim and lamps. Lamps are painted last, so in the city
    /// scene it ends up in lamplight over the green trim; both copies must keep the same place and
    /// scale.
    /// </summary>
    public static Landmark Moscow => new(
        Tower("M0 -160H3L15 -102H18V-60H30V0H0Z") | Tower("M0 -90H9V-56H13V0H0Z", 36).Paired()
        | Tower("M0 -62H9V-38H14V0H0Z", 68).Paired() | Shape.Box(-80, -30, 160, 30), 0xFFE0563F)
    {
        Trim = Onion(0, -160, 0.7f) + Onion(-36, -90, 1.15f) + Onion(36, -90, 1.15f) + Onion(-68, -62, 1) + Onion(68, -62, 1),
        TrimColor = 0xFF4FD0B0,
        Seams = Shape.Svg("M24 -92Q42 -98 44 -120M32 -89Q50 -96 52 -110M19 -100Q36 -104 38 -126M58 -64Q72 -70 73 -86"
            + "M66 -61Q80 -66 82 -76M0 -102H18M0 -60H30M22 -56H50M0 -30H82M6 -102L1 -158").Paired(),
        Lamps = Arches(0, -76, 3, 10, 1.3f) + (Arches(36, -66, 2, 8) + Arches(68, -42, 2, 8)).Paired()
            + Arches(0, -36, 3, 16, 1.5f) + Onion(0, -160, 0.7f),
    };

    /// <summary>
    /// The opening cut from the body also limits the seams, which are clipped to it, so the crossed
    /// girders do not span the hole. They repeat 26 times, 8 apart.
    /// </summary>
    public static Landmark Paris => new(
        Tower("M0 -202L1.5 -182H5V-174H3.5Q6 -126 14 -94H18V-87H16Q21 -66 29 -52H35V-44H33Q42 -20 56 0H34Q26 -34 0 -34Z")
        - "M-7 -86H7L15 -53H-15Z", 0xFFFFC65C)
    {
        Seams = Shape.Svg("M-60 0L60 -60M60 0L-60 -60").At(0, 30).Grid(1, 26, 0, -8),
        Lamps = Shape.Box(-34, -50, 68, 2.5f) + Shape.Box(-17, -92, 34, 2.5f) + Shape.Circle(0, -180, 3),
    };

    /// <summary>
    /// Wheel and Cabins share a centre and radius, and both turn 16 times, which puts a cabin at
    /// each spoke's end. The clock's hands are cut out of its lit face.
    /// </summary>
    public static Landmark London => new(
        Tower("M0 -146H18V-110H14V0H0Z", -44) | Shape.Box(-96, -44, 130, 44)
        | Shape.Svg("M-96 -44L-93 -58L-90 -44Z").Grid(10, 1, 13.7f, 0), 0xFFE8BE72)
    {
        Trim = Tower("M0 -200L2 -184L8 -168H10V-160L17 -146H0Z", -44),
        TrimColor = 0xFF59668F,
        Seams = "M-51 -108V0M-44 -108V0M-37 -108V0M-62 -110H-26M-62 -78H-26M-96 -42H34M-56 -160H-32",
        Wires = Wheel(46, -84, 48),
        Lamps = (Shape.Circle(-44, -128, 12) - "M-45 -138H-43V-129L-37 -125L-38 -123L-45 -127Z") + Cabins(46, -84, 48)
            + Arches(2, -24, 5, 12, 1.2f) + Arches(-78, -24, 3, 11, 1.2f),
    };

    /// <summary>
    /// The four suits stand at -52, -32, -12 and 8, centred on the sign's middle at -22. The bulbs
    /// are laid out along one side of the sign round the origin, mirrored, and then moved onto its
    /// rim.
    /// </summary>
    public static Landmark LasVegas => new(
        Tower("M0 -200L1.5 -168H7L15 -158L11 -146L4 -140Q2 -70 13 0H0Z", 70) | Shape.Box(-36, -70, 5, 70)
        | Shape.Box(-13, -70, 5, 70) | "M4 0L50 -62L98 0Z", 0xFFB9A8F5)
    {
        Trim = Shape.Symmetric("M0 -128L60 -98Q66 -92 60 -86L0 -56Z").At(-22, 0) | Shape.Star(8, 22, 8).At(-22, -146),
        TrimColor = 0xFFF5386A,
        Seams = Floors(8, 44, 100),
        Lamps = Shape.Repeat(4, i => Figures.Suits[i].At(i * 20 - 52, -92, 9.5f))
            + Shape.Box(58, -159, 24, 3, 1) + Shape.Circle(-22, -146, 3.5f)
            + Shape.Repeat(7, i => Shape.Circle(i * 8.6f, i * 4.3f - 30, 1.5f) + Shape.Circle(i * 8.6f, 30 - i * 4.3f, 1.5f))
                .Paired().At(-22, -92),
    };

    public static Landmark Cairo => new(Shape.Svg("M-84 0L-8 -140L72 0Z") | "M20 0L62 -78L102 0Z" | Palm(-82, 1.2f), 0xFFF0C070)
    {
        Trim = "M-8 -140L72 0H16Z",
        TrimColor = 0xFFB87A36,
        Seams = Floors(12),
    };

    /// <summary>
    /// The figure's foot ends at height 54, exactly on the flat hilltop of the trim, so raising or
    /// lowering one needs the other to follow.
    /// </summary>
    public static Landmark Rio => new(
        Tower("M0 -172H5L10 -167L56 -166V-159L44 -157L16 -146L12 -136L14 -68H19V-54H0Z") | Shape.Oval(0, -180, 7, 9), 0xFFF2F0E6)
    {
        Trim = Shape.Svg("M-92 0Q-50 -14 -26 -54H24Q38 -24 52 -18Q60 -66 78 -56Q90 -44 96 0Z"),
        TrimColor = 0xFF2E9A66,
        Seams = "M-5 -150L-7 -70M5 -150L7 -70M-12 -138H12",
    };
}
