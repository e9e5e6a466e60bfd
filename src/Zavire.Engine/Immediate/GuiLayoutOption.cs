namespace Zavire.Engine.Immediate;

/// <summary>A size wish for one automatically laid-out control or group, in GUI units.</summary>
public readonly record struct GuiLayoutOption(GuiLayoutOption.Kind Type, float Value)
{
    public enum Kind
    {
        Width,
        Height,
        MinWidth,
        MaxWidth,
        MinHeight,
        MaxHeight,
        ExpandWidth,
        ExpandHeight,
    }

    /// <summary>A fixed width.</summary>
    public static GuiLayoutOption Width(float width) => new(Kind.Width, width);

    /// <summary>A fixed height.</summary>
    public static GuiLayoutOption Height(float height) => new(Kind.Height, height);

    public static GuiLayoutOption MinWidth(float width) => new(Kind.MinWidth, width);

    public static GuiLayoutOption MaxWidth(float width) => new(Kind.MaxWidth, width);

    public static GuiLayoutOption MinHeight(float height) => new(Kind.MinHeight, height);

    public static GuiLayoutOption MaxHeight(float height) => new(Kind.MaxHeight, height);

    /// <summary>Whether the control takes spare width.</summary>
    public static GuiLayoutOption ExpandWidth(bool expand) => new(Kind.ExpandWidth, expand ? 1 : 0);

    /// <summary>Whether the control takes spare height.</summary>
    public static GuiLayoutOption ExpandHeight(bool expand) => new(Kind.ExpandHeight, expand ? 1 : 0);
}
