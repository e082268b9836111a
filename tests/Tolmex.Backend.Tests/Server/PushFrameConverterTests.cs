/*
 * Holds the server's payload options to the plain wire format: a frame written with either must
 * give the same JSON, and must read back as an equal frame.
 */
using System.Text.Json;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;
using Tolmex.Server;

namespace Tolmex.Backend.Tests.Server;

public sealed class PushFrameConverterTests
{
    // A table's version: long, full of quotes, with a name in Chinese and an emoji.
    private static readonly string Table =
        $"{{\"seats\":[{string.Join(',', Enumerable.Range(0, 40).Select(seat => $"{{\"name\":\"玩家 {seat} 🎲\",\"note\":\"a \\\"quoted\\\" \\\\ word\"}}"))}]}}";

    /// <summary>
    /// Frames 8 and 9 share one body but differ in number and key, so neither of those may be
    /// carried over with the body.
    /// </summary>
    public static TheoryData<ServerFrame> Frames =>
    [
        new ServerFrame(7, "{\"success\":true}"),
        new ServerFrame(8, Table),
        new ServerFrame(9, Table, Key: "n12"),
        new ServerFrame(10, null, Key: "n13"),
        new ServerFrame(11, Error: BackendError.TooManyRequests),
        ServerFrame.SignedOut,
    ];

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_is_written_as_the_wire_would_write_it_and_again_the_same(ServerFrame frame)
    {
        var plain = JsonSerializer.Serialize(frame, Wire.Options);
        var options = GameServer.PayloadOptions();

        Assert.Equal(plain, JsonSerializer.Serialize(frame, options));
        // The copy is equal but another instance, so the output may not depend on which object is
        // written.
        Assert.Equal(plain, JsonSerializer.Serialize(frame with { }, options));
        Assert.Equal(frame, Wire.Read<ServerFrame>(JsonSerializer.Serialize(frame, options)));
    }
}
