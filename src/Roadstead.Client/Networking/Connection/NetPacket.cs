namespace Roadstead.Client.Networking;

/// <summary>One received frame. <paramref name="Data"/> is exactly the body, in an array that the handler may keep.</summary>
public sealed record NetPacket(int Cmd, byte[] Data);
