namespace Roadstead.Client.Networking;

/// <summary>An empty record beside the wire messages; no frame carries it.</summary>
public sealed class CommandProto;
