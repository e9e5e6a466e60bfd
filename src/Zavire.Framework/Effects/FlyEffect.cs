using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.Effects;

/// <summary>An effect whose copy turns towards a world target and flies there; it ends on arrival, whatever its duration.</summary>
public sealed class FlyEffect(EffectData config, Vector3 localPos, Vector3 localEuler, Transform? parent, bool manageOrder, Vector3 target, float time)
    : BaseEffect(config, localPos, localEuler, parent, manageOrder)
{
    private readonly Vector3 flyTarget = target;
    private readonly float flyTime = time;
    private Tween? _flight;

    public override void Play()
    {
        if (!effectObject.IsAlive())
        {
            base.Play();
            return;
        }
        effectObject.SetActive(m_isActive);
        var transform = effectObject.Transform;
        transform.Rotation = EffectMath.UpTowards(flyTarget - transform.Position, transform.Rotation);
        _flight = transform.TweenMove(flyTarget, flyTime).WhenCompleted(() =>
        {
            _flight = null;
            Stop();
            onComplete?.Invoke(this);
        });
    }

    /// <summary>A closed flight stops where it is.</summary>
    public override void Dispose()
    {
        _flight?.Kill();
        _flight = null;
        base.Dispose();
    }
}
