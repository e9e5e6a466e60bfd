using System.Numerics;

namespace Zavire.Engine;

/// <summary>A sprite (or plain colour) drawn simple, nine-sliced or filled.</summary>
public class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            AwaitsSprite = false;
        }
    }

    /// <summary>
    /// Set while the image's sprite is on its way (its atlas or picture still loading): until a sprite is set, or the
    /// flag is cleared, the image draws nothing rather than the plain rectangle of an image without a sprite.
    /// </summary>
    public bool AwaitsSprite { get; set; }

    /// <summary>Marks a sprite as on its way: an image without one then draws nothing until it comes; one that has a sprite keeps showing it.</summary>
    public void AwaitSprite() => AwaitsSprite = Sprite is null;

    /// <summary>Shown instead of <see cref="Sprite"/> while set (controls swap sprites for their states).</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Simple images keep the sprite's aspect, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images draw their middle slice.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: fill from the left or bottom; 1: from the right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown part of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Divides the slice border's size (2 draws the corners half as big).</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Pointer hits on pixels with alpha below this are ignored; 0 tests nothing.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    /// <summary>Canvas units per sprite pixel.</summary>
    private float UnitsPerPixel => ActiveSprite is { } s ? 100f / s.PixelsPerUnit : 1f;

    /// <summary>Resizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } s || RectTransform is not { } rt)
            return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = s.Rect.Size * UnitsPerPixel;
    }

    protected internal override void PopulateMesh(UIMesh mesh)
    {
        if (RectTransform is not { } rt || (AwaitsSprite && OverrideSprite is null))
            return;
        var r = rt.Rect;
        var sprite = ActiveSprite;
        var (uvMin, uvMax) = Uv(sprite);
        switch (Type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                AddSliced(mesh, r, sprite);
                break;
            case ImageType.Filled:
                AddFilled(mesh, r, uvMin, uvMax);
                break;
            default:
                if (PreserveAspect && sprite is not null)
                    r = FitAspect(r, sprite.Rect.Size);
                mesh.AddQuad(r, uvMin, uvMax, Color.White);
                break;
        }
    }

    private static (Vector2 Min, Vector2 Max) Uv(Sprite? sprite)
    {
        if (sprite is null)
            return (Vector2.Zero, Vector2.One);
        var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        return (sprite.Rect.Min / size, sprite.Rect.Max / size);
    }

    private void AddFilled(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax)
    {
        var f = _fillAmount;
        if (f <= 0f)
            return;
        var fromEnd = FillOrigin == 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * f;
            var du = (uvMax.X - uvMin.X) * f;
            if (fromEnd)
                mesh.AddQuad(new Rect(r.XMax - w, r.Y, w, r.Height), new Vector2(uvMax.X - du, uvMin.Y), uvMax, Color.White);
            else
                mesh.AddQuad(new Rect(r.X, r.Y, w, r.Height), uvMin, new Vector2(uvMin.X + du, uvMax.Y), Color.White);
        }
        else
        {
            var h = r.Height * f;
            var dv = (uvMax.Y - uvMin.Y) * f;
            if (fromEnd)
                mesh.AddQuad(new Rect(r.X, r.YMax - h, r.Width, h), new Vector2(uvMin.X, uvMax.Y - dv), uvMax, Color.White);
            else
                mesh.AddQuad(new Rect(r.X, r.Y, r.Width, h), uvMin, new Vector2(uvMax.X, uvMin.Y + dv), Color.White);
        }
    }

    private void AddSliced(UIMesh mesh, Rect r, Sprite sprite)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        var scale = UnitsPerPixel / MathF.Max(0.0001f, PixelsPerUnitMultiplier);
        var left = b.X * scale;
        var bottom = b.Y * scale;
        var right = b.Z * scale;
        var top = b.W * scale;
        // Corners shrink together when the rectangle is smaller than the border.
        if (left + right > r.Width && left + right > 0f)
        {
            var k = r.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > r.Height && bottom + top > 0f)
        {
            var k = r.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        var tex = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var sr = sprite.Rect;
        ReadOnlySpan<float> xs = stackalloc[] { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        ReadOnlySpan<float> ys = stackalloc[] { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        ReadOnlySpan<float> us = stackalloc[] { sr.XMin / tex.X, (sr.XMin + b.X) / tex.X, (sr.XMax - b.Z) / tex.X, sr.XMax / tex.X };
        ReadOnlySpan<float> vs = stackalloc[] { sr.YMin / tex.Y, (sr.YMin + b.Y) / tex.Y, (sr.YMax - b.W) / tex.Y, sr.YMax / tex.Y };
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !FillCenter)
                    continue;
                mesh.AddQuad(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), Color.White);
            }
    }

    private static Rect FitAspect(Rect r, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f)
            return r;
        var aspect = size.X / size.Y;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }

    public override bool IsRaycastLocationValid(Vector2 localPoint)
    {
        if (AlphaHitTestMinimumThreshold <= 0f || ActiveSprite is not { } s || RectTransform is not { } rt)
            return true;
        var r = rt.Rect;
        var u = r.Width > 0f ? (localPoint.X - r.X) / r.Width : 0f;
        var v = r.Height > 0f ? (localPoint.Y - r.Y) / r.Height : 0f;
        var px = (int)(s.Rect.X + Math.Clamp(u, 0f, 0.9999f) * s.Rect.Width);
        var py = (int)(s.Rect.Y + Math.Clamp(v, 0f, 0.9999f) * s.Rect.Height);
        return s.Texture.GetPixel(px, py).A >= AlphaHitTestMinimumThreshold;
    }

    public float MinWidth => 0f;
    public float MinHeight => 0f;
    public float PreferredWidth => ActiveSprite is { } s ? s.Rect.Width * UnitsPerPixel : 0f;
    public float PreferredHeight => ActiveSprite is { } s ? s.Rect.Height * UnitsPerPixel : 0f;
    public float FlexibleWidth => -1f;
    public float FlexibleHeight => -1f;
}
