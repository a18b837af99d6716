// PENDING: graphics
namespace Roadstead.Engine.Audio;

internal static class Pending;
