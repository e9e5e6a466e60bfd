using System.Runtime.CompilerServices;
using Zavire.App;

namespace Zavire.Tests;

internal static class LayersInstalled
{
    // The program wires the layers at start-up; tests of one layer run it on the whole stack, as it runs there.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameStartup.InstallLayers();
}
