/*
 * Fills a debugger frame with the console's standard windows, each a new object registered under a
 * path whose slashes separate group, optional subgroup and page. Register is the only entry point
 * and keeps nothing itself: the frame it is given receives every window. The order of the calls is
 * the order of the pages, so moving a line moves its page.
 */
using Zavire.Debug.Information;
using Zavire.Debug.Profiler;
using Zavire.Debug.Tools;
using Zavire.Engine;
using Zavire.Engine.Animation;
using Zavire.Engine.Audio;

namespace Zavire.Debug;

/// <summary>The console's own pages, in toolbar order.</summary>
internal static class BuiltInPages
{
    public static void Register(DebuggerSystem frame)
    {
        frame.RegisterDebuggerWindow("Information/System", new SystemInformationWindow());
        frame.RegisterDebuggerWindow("Information/Environment", new EnvironmentInformationWindow());
        frame.RegisterDebuggerWindow("Information/Screen", new ScreenInformationWindow());
        frame.RegisterDebuggerWindow("Information/Graphics", new GraphicsInformationWindow());
        // Input pages have a third path level, which gathers them in a subgroup of Information;
        // Other and Memory below work alike.
        frame.RegisterDebuggerWindow("Information/Input/Summary", new InputSummaryInformationWindow());
        frame.RegisterDebuggerWindow("Information/Input/Touch", new InputTouchInformationWindow());
        frame.RegisterDebuggerWindow("Information/Input/Location", new InputLocationInformationWindow());
        frame.RegisterDebuggerWindow("Information/Input/Acceleration", new InputAccelerationInformationWindow());
        frame.RegisterDebuggerWindow("Information/Input/Gyroscope", new InputGyroscopeInformationWindow());
        frame.RegisterDebuggerWindow("Information/Input/Compass", new InputCompassInformationWindow());
        frame.RegisterDebuggerWindow("Information/Other/Scene", new SceneInformationWindow());
        frame.RegisterDebuggerWindow("Information/Other/Path", new PathInformationWindow());
        frame.RegisterDebuggerWindow("Information/Other/Time", new TimeInformationWindow());
        frame.RegisterDebuggerWindow("Information/Other/Quality", new QualityInformationWindow());
        frame.RegisterDebuggerWindow("Information/Other/Web Player", new WebPlayerInformationWindow());
        frame.RegisterDebuggerWindow("Profiler/Summary", new ProfilerInformationWindow());
        // The Chinese labels in this group read: overview, textures, materials, animation, audio
        // and serialization. They are part of the registered path, so translating one also changes
        // the path that code must use to find the page.
        frame.RegisterDebuggerWindow("Profiler/Memory/总览", new RuntimeMemorySummaryWindow());
        // One generic window serves the kinds of object, the type argument choosing which; this
        // page takes EngineObject, the others a narrower type.
        frame.RegisterDebuggerWindow("Profiler/Memory/All", new RuntimeMemoryInformationWindow<EngineObject>());
        frame.RegisterDebuggerWindow("Profiler/Memory/贴图", new RuntimeMemoryInformationWindow<Texture2D>());
        // Mesh, Shader and ScriptableObject share the type argument AbsentKind, which cannot tell
        // them apart, so each passes its name as text.
        frame.RegisterDebuggerWindow("Profiler/Memory/Mesh", new RuntimeMemoryInformationWindow<AbsentKind>("Mesh"));
        frame.RegisterDebuggerWindow("Profiler/Memory/材质", new RuntimeMemoryInformationWindow<Material>());
        frame.RegisterDebuggerWindow("Profiler/Memory/Shader", new RuntimeMemoryInformationWindow<AbsentKind>("Shader"));
        frame.RegisterDebuggerWindow("Profiler/Memory/动画", new RuntimeMemoryInformationWindow<AnimationClip>());
        frame.RegisterDebuggerWindow("Profiler/Memory/音频", new RuntimeMemoryInformationWindow<AudioClip>());
        frame.RegisterDebuggerWindow("Profiler/Memory/Font", new RuntimeMemoryInformationWindow<Font>());
        frame.RegisterDebuggerWindow("Profiler/Memory/Text", new RuntimeMemoryInformationWindow<TextAsset>());
        frame.RegisterDebuggerWindow("Profiler/Memory/序列化", new RuntimeMemoryInformationWindow<AbsentKind>("ScriptableObject"));
        frame.RegisterDebuggerWindow("Other/Settings", new SettingsWindow());
        frame.RegisterDebuggerWindow("Other/Operations", new OperationsWindow());
        // Built with the others, but no toolbar entry leads to it.
        frame.ReferencePoolWindow = new ReferencePoolInformationWindow();
    }
}
