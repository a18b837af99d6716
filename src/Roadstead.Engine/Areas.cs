// PENDING: lead
// Keeps the global usings valid until each engine area has a type of its own.
namespace Roadstead.Engine.Animation { internal static class Area; }
namespace Roadstead.Engine.Assets { internal static class Area; }
namespace Roadstead.Engine.Audio { internal static class Area; }
namespace Roadstead.Engine.Graphics { internal static class Area; }
namespace Roadstead.Engine.Input { internal static class Area; }
namespace Roadstead.Engine.Physics { internal static class Area; }
namespace Roadstead.Engine.Routines { internal static class Area; }
namespace Roadstead.Engine.Scenes { internal static class Area; }
namespace Roadstead.Engine.Storage { internal static class Area; }
namespace Roadstead.Engine.Ui { internal static class Area; }
namespace Roadstead.Engine.Web { internal static class Area; }
