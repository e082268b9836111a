/*
 * Pairs a landmark with the colours and light of its surroundings, in one fixed table.
 * CityPictures takes the first StakeLevels entries by index to paint lobby cards, and Scenery
 * reads the colours and the night flag from the entry. The orb is measured from the card's top
 * left corner and lies above the ground line, which the card sets at 228.
 */
using SkiaSharp;

namespace Tolmex.Art.Cities;

/// <summary>A city's landmark, its sky from top to bottom, and where its sun or moon hangs on a lobby card.</summary>
internal sealed record City(Landmark Landmark, SKColor Zenith, SKColor Middle, SKColor Horizon, SKPoint Orb, bool IsNight = false)
{
    /// <summary>The cities that have a stake level come first; Cairo and Rio have only a trophy.</summary>
    public const int StakeLevels = 14;

    /// <summary>
    /// Position is identity: entry 0 becomes the card city-0 and also seeds its random scenery, so
    /// inserting or moving a city changes the keys and looks of others. Cairo and Rio sit at 14 and
    /// 15, just past the cards.
    /// </summary>
    public static readonly IReadOnlyList<City> All =
    [
        new(EasternLandmarks.Macau, 0xFF2E1668, 0xFF9A3A80, 0xFFFF8468, new(88, 92)),
        new(EasternLandmarks.Manila, 0xFF143C78, 0xFF6F6E9C, 0xFFFFB35E, new(36, 112)),
        new(EasternLandmarks.KualaLumpur, 0xFF062A44, 0xFF11707F, 0xFF46D9B4, new(30, 62), IsNight: true),
        new(EasternLandmarks.Singapore, 0xFF21116A, 0xFF7A2C9E, 0xFFF763B8, new(52, 56), IsNight: true),
        new(EasternLandmarks.Dubai, 0xFF4E1C44, 0xFFB8543A, 0xFFFFBE4E, new(102, 140)),
        new(EasternLandmarks.Bangkok, 0xFF2C0E3E, 0xFF851F4E, 0xFFF5602E, new(150, 108)),
        new(EasternLandmarks.Jakarta, 0xFF0F3340, 0xFF3B7A5A, 0xFFDCDB6E, new(134, 104)),
        new(WesternLandmarks.MonteCarlo, 0xFF123A96, 0xFF3C8AD6, 0xFFFFD0BC, new(44, 62)),
        new(EasternLandmarks.Sydney, 0xFF082860, 0xFF1672AE, 0xFF62E0EE, new(48, 64), IsNight: true),
        new(WesternLandmarks.Moscow, 0xFF0F1445, 0xFF3A4699, 0xFFB4C4F5, new(42, 56), IsNight: true),
        new(WesternLandmarks.Paris, 0xFF33286E, 0xFF8F5BA6, 0xFFFFADB8, new(152, 132)),
        new(WesternLandmarks.London, 0xFF141F36, 0xFF405877, 0xFFD9AE94, new(116, 62), IsNight: true),
        new(EasternLandmarks.Tokyo, 0xFF3A1F66, 0xFFCC5A8C, 0xFFFFCFCB, new(78, 88)),
        new(WesternLandmarks.LasVegas, 0xFF08051F, 0xFF2D1470, 0xFF9A2FE0, new(30, 50), IsNight: true),
        new(WesternLandmarks.Cairo, 0xFF3A2248, 0xFFA8622E, 0xFFFFD27A, new(150, 90)),
        new(WesternLandmarks.Rio, 0xFF0A4A5C, 0xFF1A9A7C, 0xFFFFE060, new(46, 120)),
    ];
}
