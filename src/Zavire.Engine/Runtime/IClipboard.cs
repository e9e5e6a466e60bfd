namespace Zavire.Engine;

/// <summary>The system clipboard's text. The window backend may plug in the real one; headless hosts keep it in memory.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
