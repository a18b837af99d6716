namespace Roadstead.Client.Networking;

/// <summary>An empty record beside the shared wire records; no message holds it.</summary>
public sealed class CommonEntity;
