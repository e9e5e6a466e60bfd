using System.Numerics;
using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>
/// Flies every coin under <see cref="coinRoot"/> at once from where it rests, through a random point one world unit away, to a
/// target; then hides and resets them. Runs on unscaled time. Owned by the screen that plays it.
/// </summary>
public sealed class FlyCoinAnima
{
    public const float minFlyTime = 0.5f;
    public const float maxFlyTime = 0.7f;

    public readonly SceneObject coinRoot;
    public readonly Transform? targetTrans;
    public Vector3 flyTargetPos;
    public readonly Action? flyStartCallBack;
    public readonly Action? flyEndCallBack;

    private Tween? _flySequence;
    private List<RectTransform> _coinRects = [];

    public FlyCoinAnima(SceneObject coinRoot, Transform? targetTrans, Action? flyStartCallBack, Action? flyEndCallBack)
    {
        this.coinRoot = coinRoot;
        this.targetTrans = targetTrans;
        this.flyStartCallBack = flyStartCallBack;
        this.flyEndCallBack = flyEndCallBack;
    }

    public FlyCoinAnima(SceneObject coinRoot, Vector3 flyTargetPos, Action? flyStartCallBack, Action? flyEndCallBack)
        : this(coinRoot, (Transform?)null, flyStartCallBack, flyEndCallBack) => this.flyTargetPos = flyTargetPos;

    /// <summary>The source of the random detours and flight times; tests may seed it.</summary>
    public Random Rng { get; set; } = Random.Shared;

    public bool IsFlying => _flySequence is not null;

    /// <summary>Ignored while a flight runs.</summary>
    public void StartFlyCoin()
    {
        if (_flySequence is not null)
            return;
        flyStartCallBack?.Invoke();
        coinRoot.SetActive(true);
        _coinRects = coinRoot.GetComponentsInChildren<RectTransform>(includeInactive: true);
        var sequence = Tweens.Sequence();
        sequence.Pause();
        var target = targetTrans is not null ? targetTrans.Position : flyTargetPos;
        foreach (var coin in _coinRects)
        {
            if (ReferenceEquals(coin, coinRoot.Transform))
                continue;
            var angle = Rng.NextDouble() * Math.PI * 2;
            var detour = coin.Position + new Vector3((float)Math.Cos(angle), (float)Math.Sin(angle), 0f);
            var seconds = minFlyTime + (float)Rng.NextDouble() * (maxFlyTime - minFlyTime);
            sequence.Join(coin.TweenPath([detour, target], seconds));
        }
        sequence.AppendCallback(EndFlight);
        sequence.SetUnscaledTime();
        _flySequence = sequence;
        sequence.Play();
    }

    /// <summary>Stops the flight where it is; the coins stay shown and the end call does not run.</summary>
    public void KillAnimaSqe()
    {
        UtilityWays.Instance.KillTween(ref _flySequence, false);
        _flySequence = null;
    }

    public void UpdateTargetPos(Vector3 position) => flyTargetPos = position;

    private void EndFlight()
    {
        flyEndCallBack?.Invoke();
        coinRoot.SetActive(false);
        foreach (var coin in _coinRects)
        {
            if (!coin.IsAlive())
                break;
            coin.AnchoredPosition = Vector2.Zero;
        }
        _flySequence = null;
    }
}
