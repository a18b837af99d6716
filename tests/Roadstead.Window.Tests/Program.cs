using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Engine.Sdl;
using Roadstead.Window.Tests;

// Usage: Roadstead.Window.Tests WIDTH HEIGHT PROFILE. The caller removes the profile folder: it may kill the sample first.
var size = (int.Parse(args[0], CultureInfo.InvariantCulture), int.Parse(args[1], CultureInfo.InvariantCulture));
using var window = new SdlBackend("Sample", size, smallest: (1, 1));
using var host = new EngineHost(new EngineOptions { Backend = window, ProfileFolder = args[2] });
SampleScene.Show();
// The process must end with its window although the tick thread is running.
_ = ThreadFrame.Instance;
window.Run(host);
