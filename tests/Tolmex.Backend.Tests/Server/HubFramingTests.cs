/*
 * Sets the clients' hand-written hub framing against SignalR's own JSON protocol, in both
 * directions. Server messages are written by SignalR into one buffer and fed in pieces to
 * HubFrameReader, which reports what it finds to Receiver. Client messages are written by
 * HubFraming and parsed by SignalR, which learns the argument type from Binder. Both ways begin
 * with the handshake, which has to come before any message.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;
using Tolmex.Platform.Protocol;
using Tolmex.Server;
using Tolmex.Testing.Hub;

namespace Tolmex.Backend.Tests.Server;

/// <summary>The load clients' own framing against what the server's hub really writes and reads.</summary>
public sealed class HubFramingTests
{
    private static readonly JsonHubProtocol Hub = new(Options.Create(new JsonHubProtocolOptions { PayloadSerializerOptions = FrameWriter.PayloadOptions() }));

    /// <summary>
    /// Covers the forms a body can take: text with escapes, UTF-8 bytes with a key, an error with
    /// no body, and an empty text.
    /// </summary>
    private static readonly ServerFrame[] Frames =
    [
        new(1, """{"success":true,"data":{"name":"say \"hi\" \\ back\nslash","city":"台北 🎲","tag":"</b>&'"}}"""),
        new(2, Key: "child-7") { Utf8Body = Encoding.UTF8.GetBytes("""{"seats":["é","\u0001\u2028"],"q":"\""}""") },
        new(3, """{"plain":[1,2,3]}"""),
        new(4, Error: BackendError.TooManyRequests),
        new(5, ""),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(64)]
    [InlineData(100_000)]
    public void Frames_that_the_server_writes_are_read_back_whole_however_the_messages_cut_them(int messageSize)
    {
        var written = new ArrayBufferWriter<byte>();
        HandshakeProtocol.WriteResponseMessage(HandshakeResponseMessage.Empty, written);
        List<long> ends = [];
        foreach (var frame in Frames)
        {
            Hub.WriteMessage(new InvocationMessage(Wire.ReceiveMethod, [frame]), written);
            // The end is noted before the ping is written, so it is the position of the frame's
            // own last byte. The pings between frames must be passed over by the reader.
            ends.Add(written.WrittenCount);
            Hub.WriteMessage(PingMessage.Instance, written);
        }
        Hub.WriteMessage(new CloseMessage("going away", allowReconnect: false), written);

        var receiver = new Receiver();
        // Starting with room for 8 bytes, less than any of these frames needs, makes the reader
        // grow its buffer.
        var reader = new HubFrameReader(receiver, firstSize: 8);
        for (var sent = 0; sent < written.WrittenCount;)
        {
            var room = reader.Room();
            // A piece is limited by the message size, by the room the reader offers and by what is
            // left to send, so even the size of 100,000 may arrive in several pieces.
            var count = Math.Min(Math.Min(messageSize, room.Length), written.WrittenCount - sent);
            written.WrittenSpan.Slice(sent, count).CopyTo(room.Span);
            sent += count;
            // The count of bytes sent so far serves as the clock, which lets arrival times be
            // compared with the ends noted above.
            reader.Advance(count, arrivedAt: sent);
        }

        Assert.Equal([null], receiver.Handshakes);
        Assert.Equal(Frames.Select(frame => frame.WithTextBody()), receiver.Frames.Select(frame => frame.ToServerFrame()));
        Assert.Equal(Frames.Select(frame => frame.WithTextBody().Body), receiver.Frames.Select(frame => frame.Body.ToUtf8() is { IsEmpty: false } utf8 ? Encoding.UTF8.GetString(utf8.Span) : frame.Body.ToText()));
        Assert.Equal(["going away"], receiver.Closes);
        // Each frame is stamped with the arrival of its last piece, which answers are timed to, not of its first.
        Assert.All(receiver.Frames.Zip(ends), pair => Assert.InRange(pair.First.ArrivedAt, pair.Second, pair.Second + messageSize - 1));
    }

    [Fact]
    public void The_frames_that_a_client_writes_are_what_the_hub_reads()
    {
        var written = new ArrayBufferWriter<byte>();
        written.Write(HubFraming.Handshake.Span);
        ClientFrame[] frames = [new(1, Operation.Call, "m_getPlayer", """{"name":"a \"b\" \\ 台北 🎲 </b>"}"""), new(2, Operation.ListenToValue, "tables/pg/1")];
        using (var writer = new Utf8JsonWriter(written))
        {
            foreach (var frame in frames)
            {
                // A Utf8JsonWriter takes one root value, so it has to be reset before each further
                // message.
                writer.Reset(written);
                HubFraming.WriteInvocation(written, writer, frame);
            }
        }

        var input = new ReadOnlySequence<byte>(written.WrittenMemory);
        Assert.True(HandshakeProtocol.TryParseRequestMessage(ref input, out var handshake));
        Assert.Equal(("json", 1), (handshake.Protocol, handshake.Version));
        foreach (var frame in frames)
        {
            Assert.True(Hub.TryParseMessage(ref input, new Binder(), out var message));
            var invocation = Assert.IsType<InvocationMessage>(message);
            Assert.Equal(Wire.SendMethod, invocation.Target);
            Assert.Equal(frame, Assert.Single(invocation.Arguments));
        }
        // Each parse moves the input past what it read, so nothing may be left over after the last
        // frame.
        Assert.True(input.IsEmpty);
    }

    private sealed class Receiver : IHubReceiver
    {
        public List<string?> Handshakes { get; } = [];

        public List<HubFrame> Frames { get; } = [];

        public List<string?> Closes { get; } = [];

        public void Handshaken(string? error) => Handshakes.Add(error);

        public void Arrived(HubFrame frame) => Frames.Add(frame);

        public void Closing(string? error) => Closes.Add(error);
    }

    private sealed class Binder : IInvocationBinder
    {
        /// <summary>
        /// Whatever the method's name, the one argument is read as a ClientFrame.
        /// </summary>
        public IReadOnlyList<Type> GetParameterTypes(string methodName) => [typeof(ClientFrame)];

        public Type GetReturnType(string invocationId) => typeof(object);

        public Type GetStreamItemType(string streamId) => typeof(object);
    }
}
