using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.Effects;

/// <summary>An effect on the interface (type <see cref="EffectType.Normal"/>); it behaves as the base effect.</summary>
public sealed class UIEffect(EffectData config, Vector3 localPos, Vector3 localEuler, Transform? parent, bool manageOrder)
    : BaseEffect(config, localPos, localEuler, parent, manageOrder);
