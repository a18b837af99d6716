namespace Roadstead.Client.Networking;

/// <summary>Cuts a byte stream back into frames, wherever the reads happen to end. The magic and the user id are not looked at.</summary>
public sealed class FrameReader(Action<NetPacket> onPacket)
{
    private readonly byte[] _head = new byte[Frame.HeadLength];
    private NetPacket? _netPacket;

    /// <summary>Bytes received so far of the header or, once that is complete, of the body.</summary>
    private int _bufferOffset;

    public TransportState State => _netPacket is null ? TransportState.ReadHead : TransportState.ReadBody;

    /// <exception cref="InvalidDataException">A header names an impossible body length; the stream cannot be read further.</exception>
    public void ProcessBytes(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            _netPacket ??= ReadHead(ref bytes);

            // Also when the header used up the read: an empty body is complete at once.
            if (_netPacket is not null)
                ReadBody(_netPacket, ref bytes);
        }
    }

    private NetPacket? ReadHead(ref ReadOnlySpan<byte> bytes)
    {
        if (!Fill(_head, ref bytes))
            return null;

        var length = Frame.ReadBodyLength(_head);
        return length is >= 0 and <= Frame.MaxBodyLength
            ? new NetPacket(Frame.ReadCommand(_head), new byte[length])
            : throw new InvalidDataException(FormattableString.Invariant($"Invalid frame body length {length}"));
    }

    private void ReadBody(NetPacket packet, ref ReadOnlySpan<byte> bytes)
    {
        if (Fill(packet.Data, ref bytes))
        {
            _netPacket = null;
            onPacket(packet);
        }
    }

    /// <summary>Moves as many bytes as fit into <paramref name="target"/>; true when that completes it.</summary>
    private bool Fill(byte[] target, ref ReadOnlySpan<byte> bytes)
    {
        var count = Math.Min(target.Length - _bufferOffset, bytes.Length);
        bytes[..count].CopyTo(target.AsSpan(_bufferOffset));
        bytes = bytes[count..];
        _bufferOffset += count;
        if (_bufferOffset < target.Length)
            return false;

        _bufferOffset = 0;
        return true;
    }
}
