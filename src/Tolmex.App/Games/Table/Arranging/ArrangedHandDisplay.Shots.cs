using System.Numerics;

namespace Tolmex.App.Games.Table;

// Shots: the shooter's gun fires once at each of the target's rows, and the target's rows take a hole each.
public sealed partial class ArrangedHandDisplay
{
    private const double ShotSeconds = 0.8;
    private const float GunGap = 8;

    /// <summary>The gun's angle from one place to another, in degrees anticlockwise, and whether it points to the right.</summary>
    private static readonly (float Degrees, bool Flip)[,] GunTurns =
    {
        { (0, false), (-25, false), (-90, false), (25, true) },
        { (-25, true), (0, false), (25, true), (0, true) },
        { (90, false), (25, false), (0, false), (-25, true) },
        { (25, false), (0, false), (-25, false), (0, false) },
    };

    /// <summary>The places are those of the table, 0 at the bottom to 3 on the right.</summary>
    public static (float Degrees, bool Flip) GetGunRotation(int fromPlace, int toPlace) => GunTurns[fromPlace, toPlace];

    /// <summary>Three shots, 0.8 s apart, each showing the shooter's new points in one row.</summary>
    public void ShowGun(IReadOnlyList<int> scores, int fromPlace, int toPlace)
    {
        var (degrees, flip) = GetGunRotation(fromPlace, toPlace);
        var rest = -degrees;
        (_gun.Rotation, _gun.Scale, _gun.Visible) = (rest, new(flip ? -1 : 1, 1), true);
        _gun.Position = GunPlace(rest, flip);
        var sequence = Motion.Animate();
        for (var row = 0; row < _holes.Length; row++)
        {
            var shot = row;
            if (shot > 0)
                sequence.Interval(ShotSeconds);
            sequence.Callback(() =>
            {
                if (shot < scores.Count)
                    ShowRowScore(shot, scores[shot]);
            })
                .Append(_gun.RotateTo(rest + (flip ? -15 : 15), 0.05))
                .Append(_gun.RotateTo(rest, 0.025));
        }
    }

    /// <summary>The hits that go with <see cref="ShowGun"/>, each with the target's new points in that row.</summary>
    public void ShowBulletHoles(IReadOnlyList<int> scores)
    {
        var sequence = Motion.Animate();
        for (var row = 0; row < _holes.Length; row++)
        {
            var hit = row;
            if (hit > 0)
                sequence.Interval(ShotSeconds);
            sequence.Callback(() =>
            {
                if (hit < scores.Count)
                    ShowRowScore(hit, scores[hit]);
                _holes[hit].Visible = true;
                PlaySound("gun_shoot");
            });
        }
    }

    public void HideGun() => _gun.Visible = false;

    // The gun stands just off the shooter's cards and points, on the side of the target: over them it would hide the rows
    // whose points the shots are showing. The picture points left, the mirrored one right.
    private Vector2 GunPlace(float rotation, bool flip)
    {
        var muzzle = Vector2.Transform(new(flip ? 1 : -1, 0), Matrix3x2.CreateRotation(float.DegreesToRadians(rotation)));
        // Half the width of the gun's square, turned, and a little room between it and the cards.
        var reach = _gunSize / 2 * (Math.Abs(muzzle.X) + Math.Abs(muzzle.Y)) + GunGap;
        var across = Math.Abs(muzzle.X) > 1e-3 ? (_extent.X / 2 + reach) / Math.Abs(muzzle.X) : float.PositiveInfinity;
        var along = Math.Abs(muzzle.Y) > 1e-3 ? (_extent.Y / 2 + reach) / Math.Abs(muzzle.Y) : float.PositiveInfinity;
        return muzzle * Math.Min(across, along);
    }

    public void HideBulletHoles()
    {
        foreach (var hole in _holes)
            hole.Visible = false;
    }
}
