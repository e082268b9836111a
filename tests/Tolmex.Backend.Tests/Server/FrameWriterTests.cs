/*
 * Checks that a frame whose body is held as UTF-8 bytes reaches the wire exactly as one whose body
 * is text, by writing both through SignalR's JSON protocol with the server's own payload options.
 */
using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;
using Tolmex.Platform.Protocol;
using Tolmex.Server;

namespace Tolmex.Backend.Tests.Server;

public sealed class FrameWriterTests
{
    private static readonly JsonHubProtocol Hub = new(Options.Create(new JsonHubProtocolOptions { PayloadSerializerOptions = FrameWriter.PayloadOptions() }));

    /// <summary>
    /// The last body is an ordinary literal, so it holds the control characters themselves, where
    /// the raw literals above it hold JSON escapes.
    /// </summary>
    [Theory]
    [InlineData("""{"gameID":"t1","seats":[1,2]}""", null)]
    [InlineData("""{"name":"say \"hi\" \\ back\nslash","city":"台北 🎲","tag":"</b>&'"}""", "child-7")]
    [InlineData("\"\u0001\u001f\u007f\u2028\"", null)]
    public void A_body_made_once_in_UTF8_goes_on_the_wire_as_the_same_body_as_text(string body, string? key)
    {
        var asText = new ServerFrame(42, body, key);
        var asUtf8 = new ServerFrame(42, Key: key) { Utf8Body = Encoding.UTF8.GetBytes(body) };

        Assert.Equal(Written(asText), Written(asUtf8));
        // Turned back into text, the body must also make an equal frame.
        Assert.Equal(asText, asUtf8.WithTextBody());
    }

    private static string Written(ServerFrame frame)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Hub.WriteMessage(new InvocationMessage(Wire.ReceiveMethod, [frame]), buffer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

}
