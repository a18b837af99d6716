// PENDING: lead
namespace Roadstead.Testing;

internal static class Area;
