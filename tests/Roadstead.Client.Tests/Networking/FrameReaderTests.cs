/*
 * Feeds FrameReader raw bytes and checks the packets it passes to its callback.
 */
using Roadstead.Client.Networking;

namespace Roadstead.Client.Tests.Networking;

public sealed class FrameReaderTests
{
    [Fact]
    public void Frames_come_out_whole_and_in_order_wherever_the_reads_end()
    {
        byte[] stream = [.. FakeGameServer.Frame(7, [1, 2, 3]), .. FakeGameServer.Frame(-8, []), .. FakeGameServer.Frame(100002, [9])];
        // Read lengths from one byte up to the whole stream cut headers and bodies at many places
        // and also join several frames in one read.
        for (var readLength = 1; readLength <= stream.Length; readLength++)
        {
            List<string> packets = [];
            var reader = new FrameReader(packet => packets.Add($"{packet.Cmd}:{Convert.ToHexString(packet.Data)}"));

            foreach (var read in stream.Chunk(readLength))
                reader.ProcessBytes(read);

            Assert.Equal(["7:010203", "-8:", "100002:09"], packets);
        }
    }

    /// <summary>
    /// The frames claim these lengths but carry no body, so the refusal must come from the header
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(Frame.MaxBodyLength + 1)]
    [InlineData(int.MaxValue)]
    public void An_impossible_body_length_is_refused_before_anything_is_allocated(int length) =>
        Assert.Throws<InvalidDataException>(() => new FrameReader(_ => { }).ProcessBytes(FakeGameServer.Frame(1, [], length)));
}
