using System.Runtime.CompilerServices;
using Sagora.Services.Device;

// the game keeps class-level state (profile, event bus, singletons, the running scene tree) and every test
// resets all of it; tests of this assembly therefore run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Sagora.Tests;

internal static class TestAssembly
{
    // no test may start the desktop's browser or mail program, even one that forgets its own stand-in
    [ModuleInitializer]
    internal static void NeverLaunch()
    {
        Browser.DefaultLauncher = _ => { };
        Browser.Launcher = Browser.DefaultLauncher;
    }
}
