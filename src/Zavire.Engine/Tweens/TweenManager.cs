namespace Zavire.Engine;

/// <summary>Advances the host's tweens once per frame (update phase), on scaled or unscaled time; drops killed ones.</summary>
public sealed class TweenManager
{
    private readonly EngineHost _host;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();

    private TweenManager(EngineHost host)
    {
        _host = host;
        host.AddFrameCallback(FramePhase.Update, Tick);
    }

    public static TweenManager Of(EngineHost host) => host.Services.GetOrAdd(host, static h => new TweenManager(h));

    /// <summary>Tweens alive (playing or paused), sequences' children not counted.</summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive && !t.InSequence) + _added.Count(t => t.IsActive);

    internal void Add(Tween t) => _added.Add(t);

    /// <summary>A tween joined a sequence; one already walked by <see cref="Tick"/> is skipped there and dropped after the walk.</summary>
    internal void Remove(Tween t) => _added.Remove(t);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var n = 0;
        foreach (var t in _tweens.Concat(_added).ToArray())
            if (t.IsActive && !t.InSequence && Equals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        return n;
    }

    private void Tick()
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        var scaled = _host.Clock.DeltaTime;
        var unscaled = _host.Clock.UnscaledDeltaTime;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.InSequence)
                continue;
            if (t.IsActive && t.TargetGone)
                t.Kill();
            if (t.IsActive)
                t.Tick(t.UnscaledTime ? unscaled : scaled);
        }
        _tweens.RemoveAll(t => !t.IsActive || t.InSequence);
    }
}
