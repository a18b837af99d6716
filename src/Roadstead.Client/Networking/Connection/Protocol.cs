using System.Net.Sockets;
using Google.Protobuf;

namespace Roadstead.Client.Networking;

/// <summary>Joins the <see cref="GameServerClient"/> to the <see cref="Transporter"/> of one connection.</summary>
public sealed class Protocol
{
    private readonly GameServerClient _pc;
    private readonly Transporter _transporter;

    public Protocol(GameServerClient pc, Socket socket)
    {
        _pc = pc;
        _transporter = new Transporter(socket, ProcessMessage) { OnDisconnect = OnDisconnect };
    }

    public ProtocolState ProtocolState { get; private set; } = ProtocolState.Start;

    public void Start() => _transporter.Start();

    /// <summary>Sends a protobuf message; any other object is dropped.</summary>
    public void Send(int typeId, long userId, object? msg)
    {
        if (msg is IMessage message)
            _transporter.Send(typeId, userId, message.ToByteArray());
    }

    /// <summary>Frames carry no sequence number, so <paramref name="seqId"/> goes nowhere.</summary>
    public void Send(int typeId, int seqId, long userId, object? msg) => Send(typeId, userId, msg);

    public void ProcessMessage(NetPacket packet) => _pc.ProcessMessage(packet.Cmd, packet.Data);

    public void OnDisconnect() => _pc.Disconnect(this);

    /// <inheritdoc cref="Transporter.Flush"/>
    public void Flush(TimeSpan timeout) => _transporter.Flush(timeout);

    public void Close()
    {
        _transporter.Close();
        ProtocolState = ProtocolState.Closed;
    }
}
