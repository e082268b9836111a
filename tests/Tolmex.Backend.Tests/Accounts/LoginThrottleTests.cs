using Microsoft.Extensions.Time.Testing;

namespace Tolmex.Backend.Tests.Accounts;

public class LoginThrottleTests
{
    // An IPv6 host is given a whole /64 network, and an IPv4 host may come as an IPv6 address that holds it.
    [Theory]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2:ffff:1234:abcd:9", true)]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:3::1", false)]
    [InlineData("203.0.113.7", "::ffff:203.0.113.7", true)]
    [InlineData("203.0.113.7", "203.0.113.8", false)]
    public void WrongPasswordsAreCountedTogetherForAddressesOfOneHost(string first, string second, bool together)
    {
        var throttle = new LoginThrottle(new FakeTimeProvider());
        for (var guess = 0; guess < LoginThrottle.FreeFailures; guess++)
            Assert.True(throttle.TryCount("MEI", first));

        Assert.Equal(!together, throttle.TryCount("MEI", second));
    }
}
