namespace Zavire.Engine;

/// <summary>How far one wheel notch moves a scroll view's content: about three rows, whatever the rows' size.</summary>
public static class WheelStep
{
    /// <summary>Rows one notch scrolls when the scroll view sets no step of its own.</summary>
    public const int RowsPerNotch = 3;

    /// <summary>Canvas units per notch for content without rows to measure.</summary>
    public const float EmptyContentStep = 60f;

    /// <summary>Canvas units one notch moves <paramref name="content"/> along <paramref name="axis"/> (0 across, 1 up):
    /// <paramref name="fixedStep"/> when positive, else <see cref="RowsPerNotch"/> times the mean pitch of its active rows
    /// (the content's size over their number, so spacing and padding count).</summary>
    public static float Of(RectTransform content, int axis, float fixedStep)
    {
        if (fixedStep > 0f)
            return fixedStep;
        var rows = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).SceneObject.IsActiveSelf)
                rows++;
        }
        var size = axis == 0 ? content.Size.X : content.Size.Y;
        return rows == 0 || size <= 0f ? EmptyContentStep : RowsPerNotch * size / rows;
    }
}
