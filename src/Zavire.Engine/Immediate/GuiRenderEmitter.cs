/*
 * Converts recorded GUI draw commands into render-list entries, keeping their recorded order.
 * Append flips each command's rectangle and clip from y down to y up, then hands text to
 * AppendText and every other kind to AppendQuad. Both attach the clip to whatever they add, so one
 * GUI command may become several render commands that share it. The layout cache is the only state
 * kept between calls, and it is used without locking.
 */
using System.Numerics;

namespace Zavire.Engine.Immediate;

/// <summary>
/// Turns the GUI's recorded commands into the frame's render list: quads for backgrounds and images, laid-out text runs.
/// Text layouts are remembered, since a GUI draws the same texts in the same places frame after frame.
/// </summary>
internal sealed class GuiRenderEmitter
{
    /// <summary>
    /// Text that keeps changing, such as a counter, adds a new entry per value; at this count
    /// AppendText empties the whole cache before adding, so it never holds more.
    /// </summary>
    private const int CacheLimit = 2048;

    /// <summary>
    /// The key holds every layout input except the font, which is always Font.Default. Position is
    /// left out because runs are placed relative to the rectangle, so moved text reuses its layout.
    /// A new layout setting must join the key, or stale layouts would be returned.
    /// </summary>
    private readonly Dictionary<(string Text, float Size, bool Bold, Color Color, TextAnchor Anchor, bool Rich, bool Wrap, Vector2 Box), TextLayout> _layouts = new();

    public void Append(IReadOnlyList<GuiDrawCommand> commands, RenderList list, float screenHeight)
    {
        // Index loops: an interface's enumerator would be allocated every frame.
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var clip = ToScreen(c.Clip, screenHeight);
            if (c.Kind == GuiDrawKind.Text)
                AppendText(c, list, screenHeight, clip);
            else
                AppendQuad(c, list, screenHeight, clip);
        }
    }

    private static void AppendQuad(in GuiDrawCommand c, RenderList list, float screenHeight, Rect clip)
    {
        // A missing or unrecognised image falls back to the white texture, which carries the
        // command's colour as a plain fill.
        var (texture, source) = c.Image switch
        {
            Sprite s => (s.Texture, s.Rect),
            Texture2D t => (t, new Rect(0, 0, t.Width, t.Height)),
            _ => (Texture2D.White, new Rect(0, 0, Texture2D.White.Width, Texture2D.White.Height)),
        };
        var r = ToScreen(c.Rect, screenHeight);
        var b = c.Border;
        if (c.Image is null || (b.Horizontal <= 0 && b.Vertical <= 0))
        {
            Add(list, texture, r, source, c.Color, clip);
            return;
        }
        // Nine slices: the border's edges keep their size (scaled with the GUI), the middle stretches. Screen y is up, so
        // the bottom border comes first.
        var scale = c.Scale;
        // With X 100, width 200, side borders of 10 and scale 2, the columns split at 100, 120,
        // 280 and 300.
        float[] xs = [r.X, r.X + b.Left * scale, r.XMax - b.Right * scale, r.XMax];
        float[] ys = [r.Y, r.Y + b.Bottom * scale, r.YMax - b.Top * scale, r.YMax];
        // Source edges are texture pixels, so the border is not scaled here: a 64-wide source at 0
        // splits at 0, 10, 54 and 64.
        float[] us = [source.X, source.X + b.Left, source.XMax - b.Right, source.XMax];
        float[] vs = [source.Y, source.Y + b.Bottom, source.YMax - b.Top, source.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var part = Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                // A zero border on one side gives slices without area, which are dropped.
                if (!part.IsEmpty)
                    Add(list, texture, part, Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]), c.Color, clip);
            }
        }
    }

    /// <summary>
    /// Corners run counter-clockwise from the lower left; dividing by the texture size turns source
    /// pixels into 0 to 1 coordinates.
    /// </summary>
    private static void Add(RenderList list, Texture2D texture, Rect r, Rect source, Color color, Rect clip) =>
        list.Add(new RenderCommand
        {
            Kind = RenderCommandKind.Quad,
            Texture = texture,
            P0 = new Vector2(r.X, r.Y),
            P1 = new Vector2(r.XMax, r.Y),
            P2 = new Vector2(r.XMax, r.YMax),
            P3 = new Vector2(r.X, r.YMax),
            UvMin = new Vector2(source.X / texture.Width, source.Y / texture.Height),
            UvMax = new Vector2(source.XMax / texture.Width, source.YMax / texture.Height),
            Color = color,
            HasClip = true,
            Clip = clip,
        });

    private void AppendText(in GuiDrawCommand c, RenderList list, float screenHeight, Rect clip)
    {
        var font = Font.Default;
        // The rectangle is already in screen units, so the font is scaled to match (14 at scale 2
        // gives 28) and TextScale below stays 1.
        var size = c.FontSize * c.Scale;
        var r = ToScreen(c.Rect, screenHeight);
        var key = (c.Text, size, c.Bold, c.Color, c.Alignment, c.RichText, c.WordWrap, r.Size);
        if (!_layouts.TryGetValue(key, out var layout))
        {
            if (_layouts.Count >= CacheLimit)
                _layouts.Clear();
            _layouts[key] = layout = TextGenerator.Layout(c.Text, FontTextMeasurer.Settings(font, size, c.Bold, c.Color, c.Alignment, c.RichText, c.WordWrap), r.Size);
        }
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            var origin = r.Min + run.Origin;
            var face = font.PrimaryFace(run.Bold);
            // Without a face, the run's quad spans from the baseline up by the font size, with
            // nothing below.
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
