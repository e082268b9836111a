/*
 * Checks that a robot's avatar number points into AvatarPictures.People and that the picture's
 * make-up agrees with Robots.IsWoman, after pinning that method's answer for five names.
 */
using Tolmex.Art.Avatars;
using Tolmex.Rules.Tables;

namespace Tolmex.Art.Tests;

public class RobotFacesTests
{
    [Theory]
    [InlineData("Jackson", false)]
    [InlineData("Edward", false)]
    [InlineData("Jeff", false)]
    [InlineData("Chloe", true)]
    [InlineData("Kate", true)]
    public void EveryRobotWearsAPersonsFaceThatFitsItsName(string name, bool isWoman)
    {
        var number = Robots.Names.ToList().IndexOf(name);
        Assert.Equal(isWoman, Robots.IsWoman(number));

        // An ID such as "avatar12" gives face 12. The range tests come first, so People is indexed
        // only with a valid face; face 0 counts as a misfit.
        var misfits = Enumerable.Range(0, Robots.Count)
            .Select(robot => (robot, face: int.Parse(Robots.Make(robot).avatarID["avatar".Length..], System.Globalization.CultureInfo.InvariantCulture)))
            .Where(pair => pair.face is < 1 || pair.face >= AvatarPictures.People.Length || AvatarPictures.People[pair.face].HasMakeUp != Robots.IsWoman(pair.robot))
            .Select(pair => $"{Robots.Names[pair.robot]} wears avatar{pair.face}");
        Assert.Empty(misfits);
    }
}
