using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Game.Common;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>Tiles the top-of-screen decoration across the whole canvas width, at the height it had on the reference screen.</summary>
public sealed class EffFit : Component
{
    /// <summary>The width one decoration covers.</summary>
    public float effSpaceW = EffectDefine.RefWidth;

    /// <summary>Kept for the authored data; the decoration is always the top-start effect.</summary>
    public int effectId = EffectDefine.TopStartEffect;

    public Vector2 originScreenSize = new(EffectDefine.RefWidth, EffectDefine.RefHeight);

    /// <summary>The decoration's position on the reference screen.</summary>
    public Vector2 inOriScreenPos;

    private int[] _shown = [];

    public IReadOnlyList<int> ShownIds => _shown;

    protected override void Start()
    {
        if (Transform is RectTransform rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = Vector2.Zero;
        }
        var canvas = GameFrameEntry.HaveModule<UIModule>()?.canvas?.Transform as RectTransform;
        var size = canvas?.Rect.Size ?? new Vector2(EffectDefine.RefWidth, EffectDefine.RefHeight);
        var places = Places(size.X, size.Y, effSpaceW, inOriScreenPos, originScreenSize);
        var effects = SingleClass<EffectDefine>.Instance;
        _shown = new int[places.Length];
        for (var i = 0; i < places.Length; i++)
            _shown[i] = effects.ShowEffect(EffectDefine.TopStartEffect, places[i], Vector3.Zero, Transform);
    }

    protected override void OnDisable()
    {
        var effects = SingleClass<EffectDefine>.Instance;
        foreach (var id in _shown)
            effects.CloseEffect(id);
        _shown = [];
    }

    /// <summary>
    /// The local positions of the decorations for a canvas <paramref name="width"/> x <paramref name="height"/>: enough to
    /// cover the width, the first centred on its own span, each next one 1080 units on (the art's width, whatever the spacing).
    /// </summary>
    public static Vector3[] Places(float width, float height, float spaceW, Vector2 posOnOrigin, Vector2 originSize)
    {
        var count = spaceW > 0f ? Math.Max(1, (int)MathF.Ceiling(width / spaceW)) : 1;
        var x0 = spaceW * 0.5f - width * 0.5f;
        var drop = originSize.Y != 0f ? height * MathF.Abs(posOnOrigin.Y / originSize.Y) : 0f;
        var places = new Vector3[count];
        for (var i = 0; i < count; i++)
            places[i] = new Vector3(x0 + i * EffectDefine.RefWidth, -drop, 0f);
        return places;
    }
}
