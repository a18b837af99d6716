using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Engine.Sdl;
using Roadstead.Window.Tests;

// Usage: Roadstead.Window.Tests WIDTH HEIGHT
var size = (int.Parse(args[0], CultureInfo.InvariantCulture), int.Parse(args[1], CultureInfo.InvariantCulture));
using var profile = new TemporaryFolder();
using var window = new SdlBackend("Sample", size);
using var host = new EngineHost(new EngineOptions { Backend = window, ProfileFolder = profile.Path });
SampleScene.Show();
// The process must end with its window although the tick thread is running.
_ = ThreadFrame.Instance;
window.Run(host);
