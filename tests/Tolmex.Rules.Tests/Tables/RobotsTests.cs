/*
 * Checks that AsDealer gives Ken the face avatar0, while Kate, whose null row means no change,
 * keeps the avatarID she had.
 */
using Tolmex.Rules.Tables;

namespace Tolmex.Rules.Tests.Tables;

public class RobotsTests
{
    [Theory]
    [InlineData("Ken", "avatar0")]
    [InlineData("Kate", null)]
    public void OnlyAManDealsInTheDealersUniformAndAWomanInHerOwnFace(string name, string? dealerFace)
    {
        var robot = Robots.Make(Robots.Names.ToList().IndexOf(name));
        var ownFace = robot.avatarID;
        Assert.Equal(dealerFace ?? ownFace, Robots.AsDealer(robot).avatarID);
    }
}
