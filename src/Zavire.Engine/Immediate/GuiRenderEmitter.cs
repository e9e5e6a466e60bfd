using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// Turns the GUI's recorded commands into the frame's render list: quads for backgrounds and images, laid-out text runs.
/// Text layouts are remembered, since a GUI draws the same texts in the same places frame after frame.
/// </summary>
internal sealed class GuiRenderEmitter
{
    private const int CacheLimit = 2048;

    private readonly Dictionary<(string Text, float Size, bool Bold, Color Color, TextAnchor Anchor, bool Rich, bool Wrap, Vector2 Box), TextLayout> _layouts = new();

    public void Append(IReadOnlyList<GuiDrawCommand> commands, RenderList list, float screenHeight)
    {
        foreach (var c in commands)
        {
            var clip = ToScreen(c.Clip, screenHeight);
            if (c.Kind == GuiDrawKind.Text)
                AppendText(c, list, screenHeight, clip);
            else
                AppendQuad(c, list, screenHeight, clip);
        }
    }

    private static void AppendQuad(in GuiDrawCommand c, RenderList list, float screenHeight, Rect clip)
    {
        var (texture, uvMin, uvMax) = c.Image switch
        {
            Sprite s => (s.Texture, new Vector2(s.Rect.X / s.Texture.Width, s.Rect.Y / s.Texture.Height),
                new Vector2(s.Rect.XMax / s.Texture.Width, s.Rect.YMax / s.Texture.Height)),
            Texture2D t => (t, Vector2.Zero, Vector2.One),
            _ => (Texture2D.White, Vector2.Zero, Vector2.One),
        };
        var r = ToScreen(c.Rect, screenHeight);
        list.Add(new RenderCommand
        {
            Kind = RenderCommandKind.Quad,
            Texture = texture,
            P0 = new Vector2(r.X, r.Y),
            P1 = new Vector2(r.XMax, r.Y),
            P2 = new Vector2(r.XMax, r.YMax),
            P3 = new Vector2(r.X, r.YMax),
            UvMin = uvMin,
            UvMax = uvMax,
            Color = c.Color,
            HasClip = true,
            Clip = clip,
        });
    }

    private void AppendText(in GuiDrawCommand c, RenderList list, float screenHeight, Rect clip)
    {
        var font = Font.Default;
        var size = c.FontSize * c.Scale;
        var r = ToScreen(c.Rect, screenHeight);
        var key = (c.Text, size, c.Bold, c.Color, c.Alignment, c.RichText, c.WordWrap, r.Size);
        if (!_layouts.TryGetValue(key, out var layout))
        {
            if (_layouts.Count >= CacheLimit)
                _layouts.Clear();
            _layouts[key] = layout = TextGenerator.Layout(c.Text, FontTextMeasurer.Settings(font, size, c.Bold, c.Color, c.Alignment, c.RichText, c.WordWrap), r.Size);
        }
        foreach (var run in layout.Runs)
        {
            var origin = r.Min + run.Origin;
            var face = font.PrimaryFace(run.Bold);
            var ascent = face?.Ascent(run.Size) ?? run.Size;
            var descent = face?.Descent(run.Size) ?? 0f;
            list.Add(new RenderCommand
            {
                Kind = RenderCommandKind.Text,
                P0 = origin - new Vector2(0, descent),
                P1 = origin + new Vector2(run.Width, -descent),
                P2 = origin + new Vector2(run.Width, ascent),
                P3 = origin + new Vector2(0, ascent),
                Baseline = origin,
                Color = run.Color,
                Text = run.Text,
                Font = font,
                FontSize = run.Size,
                Bold = run.Bold,
                TextScale = 1f,
                HasClip = true,
                Clip = clip,
            });
        }
    }

    /// <summary>A GUI rectangle (top-left, y down) as a screen rectangle (lower-left, y up).</summary>
    private static Rect ToScreen(GuiRect r, float screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);
}
