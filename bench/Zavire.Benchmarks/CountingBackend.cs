using Zavire.Engine;

namespace Zavire.Benchmarks;

/// <summary>Takes the list as the window backend does, without copying it.</summary>
internal sealed class CountingBackend : IRenderBackend
{
    public int Batches { get; private set; }

    public void Submit(RenderList frame, ScreenInfo screen) => Batches = frame.BatchCount;
}
