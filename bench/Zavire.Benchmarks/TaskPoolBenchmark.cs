using BenchmarkDotNet.Attributes;
using Zavire.Framework.Net.Tasks;

namespace Zavire.Benchmarks;

/// <summary>The task pool's steady state: tasks queued by priority, started on 20 agents, finished and collected.</summary>
[MemoryDiagnoser]
public class TaskPoolBenchmark
{
    private const int Agents = 20;

    private readonly TaskPool<BenchTask> _pool = new();
    private readonly BenchTask[] _tasks = Enumerable.Range(0, Agents).Select(_ => new BenchTask()).ToArray();

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Agents; i++)
            _pool.AddAgent(new BenchAgent());
        // One cycle fills the lists' node caches.
        Cycle();
    }

    /// <summary>20 tasks of mixed priorities queued, started, marked done and collected in two pool updates.</summary>
    [Benchmark]
    public void Cycle()
    {
        for (var i = 0; i < _tasks.Length; i++)
            _pool.AddTask(_tasks[i].Reuse(i + 1, i % 3));
        _pool.Update(0.016f, 0.016f);
        foreach (var task in _tasks)
            task.Done = true;
        _pool.Update(0.016f, 0.016f);
    }

    public sealed class BenchTask : TaskBase
    {
        // A pooled task is cleared when it leaves; the benchmark gives it a new id instead of making a new one.
        public BenchTask Reuse(int serialId, int priority)
        {
            Initialize(serialId, priority, null);
            return this;
        }
    }

    private sealed class BenchAgent : ITaskAgent<BenchTask>
    {
        public float FreeWaitTimes { get; set; }

        public BenchTask? Task { get; private set; }

        public void Initialize()
        {
        }

        public StartTaskStatus Start(BenchTask task)
        {
            Task = task;
            return StartTaskStatus.CanResume;
        }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
        }

        public void Reset() => Task = null;

        public void Shutdown()
        {
        }
    }
}
