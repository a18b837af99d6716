using System.Net;

namespace Roadstead.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Profile">The folder for preferences, logs, cache and saves.</param>
/// <param name="Server">The login and version server; null for the built-in one.</param>
/// <param name="Size">The window's size; null for one that suits the display.</param>
internal sealed record LaunchOptions(string Profile, DnsEndPoint? Server, bool IsDevelopment, (int Width, int Height)? Size);
