// PENDING: graphics
namespace Roadstead.Engine.Physics;

internal static class Pending;
