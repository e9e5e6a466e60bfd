using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Engine.Effects;
using Zavire.Engine.Immediate;

namespace Zavire.Benchmarks;

/// <summary>The media services in steady frames: particle simulation, sources on the silent device, and a console-sized GUI pass.</summary>
[MemoryDiagnoser]
public class MediaBenchmark
{
    private string _dataDir = string.Empty;
    private EngineHost _host = null!;
    private ParticleEmitter _emitter = null!;
    private RenderList _list = null!;
    private Vector2 _scroll;
    private GuiRect _window = new(0, 0, 540, 960);

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "zavire-bench", Guid.NewGuid().ToString("N"));
        _host = new EngineHost(new EngineOptions { DataDir = _dataDir });
        // Spread over the screen, as sparks of several effects are; the batching benchmark lists a pile of them on one spot.
        _emitter = new ParticleEmitter
        {
            PlayOnAwake = false, RandomSeed = 1, MaxParticles = 1000, StartLifetime = 1e9f, StartSpeed = new FloatRange(0f, 20f), Spread = 360f,
            Shape = EmitterShape.Box, ShapeSize = new Vector2(540, 960), StartSize = 24f,
        };
        new SceneObject("Sparks").AddComponent(_emitter);
        _emitter.Transform.Position = new Vector3(270, 480, 0);
        _emitter.Emit(1000);
        _list = new RenderList();
        var clip = AudioClip.Create("tone", new float[44100 * 2], 2, 44100);
        for (var i = 0; i < 32; i++)
        {
            var source = new SceneObject("Source" + i).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
        GuiSystem.For(_host).AddHandler(new SceneObject("Console").AddComponent<GuiOwner>(), DrawConsole);
        _host.Step(2);
    }

    /// <summary>One simulation step of 1,000 live particles.</summary>
    [Benchmark]
    public void Particles() => _emitter.Simulate(1f / 60f);

    /// <summary>The 1,000 particles as quads in a render list.</summary>
    [Benchmark]
    public void ParticleQuads()
    {
        _list.Clear();
        _emitter.Render(_list);
    }

    /// <summary>A whole headless frame with the 32 looping sources, the 1,000 particles and a GUI page of 60 rows in a window.</summary>
    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);

    private void DrawConsole()
    {
        _window = Gui.Window(0, _window, _ =>
        {
            Gui.DragWindow(new GuiRect(0, 0, float.MaxValue, 50));
            GuiLayout.Toolbar(0, [(GuiContent)"<b>游戏日志</b>", "<b>Information</b>", "<b>Profiler</b>", "<b>Other</b>", "<b>关闭</b>"], GuiLayoutOption.Height(50));
            _scroll = GuiLayout.BeginScrollView(_scroll);
            for (var i = 0; i < 60; i++)
            {
                GuiLayout.BeginHorizontal();
                GuiLayout.Label("Row title", GuiLayoutOption.Width(240));
                GuiLayout.Label("value " + i);
                GuiLayout.EndHorizontal();
            }
            GuiLayout.EndScrollView();
        }, "<b>游戏日志系统</b>");
    }

    private sealed class GuiOwner : Component
    {
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}
