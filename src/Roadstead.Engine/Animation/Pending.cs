// PENDING: windows
namespace Roadstead.Engine.Animation;

internal static class Pending;
