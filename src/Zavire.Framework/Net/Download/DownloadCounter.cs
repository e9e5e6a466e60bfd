using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Tasks;

namespace Zavire.Framework.Net.Download;

/// <summary>
/// The current download speed: the bytes recorded over the last <see cref="RecordInterval"/> seconds of unscaled time,
/// divided by the seconds they span, recomputed every <see cref="UpdateInterval"/> seconds; 0 once nothing arrived for a
/// whole record interval.
/// </summary>
public sealed class DownloadCounter
{
    private readonly GameFrameworkLinkedList<DownloadCounterNode> _nodes = new();
    private float _updateInterval;
    private float _recordInterval;
    private float _accumulator;
    private float _timeLeft;

    /// <exception cref="GameFrameworkException">An interval is 0 or below.</exception>
    public DownloadCounter(float updateInterval, float recordInterval)
    {
        UpdateInterval = updateInterval;
        RecordInterval = recordInterval;
    }

    /// <summary>Seconds between recomputations, and how long one node collects bytes. Setting it resets the counter.</summary>
    /// <exception cref="GameFrameworkException">Set to 0 or below; the old value stays.</exception>
    public float UpdateInterval
    {
        get => _updateInterval;
        set
        {
            if (value <= 0f)
                throw new GameFrameworkException("Update interval is invalid.");
            _updateInterval = value;
            Reset();
        }
    }

    /// <summary>Seconds the window spans. Setting it resets the counter.</summary>
    /// <exception cref="GameFrameworkException">Set to 0 or below; the old value stays.</exception>
    public float RecordInterval
    {
        get => _recordInterval;
        set
        {
            if (value <= 0f)
                throw new GameFrameworkException("Record interval is invalid.");
            _recordInterval = value;
            Reset();
        }
    }

    /// <summary>Bytes per second.</summary>
    public float CurrentSpeed { get; private set; }

    public void Shutdown() => Reset();

    /// <summary>Counts bytes that arrived; a length below 1 is ignored.</summary>
    public void RecordDownloadedLength(int downloadedLength)
    {
        if (downloadedLength <= 0)
            return;
        if (_nodes.Last is { } last && last.Value.ElapseSeconds < _updateInterval)
        {
            last.Value.AddDownloadedLength(downloadedLength);
            return;
        }
        _nodes.AddLast(DownloadCounterNode.Create(downloadedLength));
    }

    /// <summary>Ages the nodes by the unscaled frame time and recomputes the speed when due.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_nodes.Count == 0)
            return;
        _accumulator = Math.Min(_accumulator + realElapseSeconds, _recordInterval);
        _timeLeft -= realElapseSeconds;
        foreach (var node in _nodes)
            node.Update(elapseSeconds, realElapseSeconds);
        while (_nodes.First is { } first && first.Value.ElapseSeconds >= _recordInterval)
        {
            first.Value.Clear();
            _nodes.RemoveFirst();
        }
        if (_nodes.Count == 0)
        {
            Reset();
            return;
        }
        if (_timeLeft > 0f)
            return;
        long sum = 0;
        foreach (var node in _nodes)
            sum += node.DownloadedLength;
        CurrentSpeed = _accumulator > 0f ? sum / _accumulator : 0f;
        _timeLeft += _updateInterval;
    }

    private void Reset()
    {
        _nodes.Clear();
        CurrentSpeed = 0f;
        _accumulator = 0f;
        _timeLeft = 0f;
    }
}
