using Zavire.Engine;

namespace Zavire.Framework.Resources.Classic;

/// <summary>Loads a set of assets together and reports the share that is complete. Main thread only.</summary>
public sealed class ResLoadGroup(Action<float>? onProgress)
{
    private readonly Dictionary<string, ResLoadOne> _loads = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, ResLoadOne> LoadDict => _loads;

    /// <summary>Every member complete, as of the last progress count.</summary>
    public bool isAllComplete { get; private set; }

    public bool ContainsRes(string name) => _loads.ContainsKey(name.ToLowerInvariant());

    /// <summary>Starts loading <paramref name="name"/> (lower-cased) unless the group has it already.</summary>
    public void AddResLoad(string name)
    {
        var key = name.ToLowerInvariant();
        if (!_loads.ContainsKey(key))
            _loads[key] = new ResLoadOne(this, key);
    }

    internal void OnLoadComplete(string name, ResourcesInfo? info)
    {
        var progress = CalcProgress();
        onProgress?.Invoke(progress);
    }

    /// <summary>Complete members over all members; NaN for an empty group.</summary>
    public float CalcProgress()
    {
        isAllComplete = true;
        var complete = 0;
        foreach (var load in _loads.Values)
        {
            if (load.IsComplete)
                complete++;
            else
                isAllComplete = false;
        }
        return (float)complete / _loads.Count;
    }

    /// <summary>Completes in the frame after the last member completed; at once when all already have.</summary>
    public async Task WaiteComplete()
    {
        CalcProgress();
        while (!isAllComplete)
            await EngineHost.RequireCurrent().NextFrame();
    }
}
