using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.Effects;

/// <summary>
/// An effect stretched from a start point to an end point: its template is 256 units long along its up axis and is
/// scaled to the distance between the two points as the line root sees them.
/// </summary>
public sealed class LineEffect(EffectData config, Vector3 localPos, Vector3 localEuler, Transform? parent, bool manageOrder, Vector3 start, Vector3 end)
    : BaseEffect(config, localPos, localEuler, parent, manageOrder)
{
    /// <summary>The template's length along its up axis, in canvas units.</summary>
    public const float TemplateLength = 256f;

    private readonly Vector3 startPoint = start;
    private readonly Vector3 endPoint = end;

    public override void Play()
    {
        base.Play();
        if (!effectObject.IsAlive())
            return;
        var transform = effectObject.Transform;
        transform.Rotation = EffectMath.UpTowards(endPoint - startPoint, transform.Rotation);
        var module = Kernel.GameFrameEntry.GetModule<EffectModule>();
        var distance = Vector2.Distance(module.WorldToRectLocalPoint(startPoint), module.WorldToRectLocalPoint(endPoint));
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(scale.X, distance / TemplateLength, scale.Z);
        transform.Position = startPoint;
        effectObject.SetActive(m_isActive);
        if (Config is { duration: > 0 })
            _ = EndAfter((float)Config.duration);
    }
}
