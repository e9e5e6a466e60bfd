namespace Zavire.Engine.Immediate;

/// <summary>Space on the four sides of a control: padding inside, margin outside, border of a sliced background.</summary>
public readonly record struct GuiOffset(float Left, float Right, float Top, float Bottom)
{
    public GuiOffset(float all) : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
