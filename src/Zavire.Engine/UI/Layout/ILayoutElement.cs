namespace Zavire.Engine;

/// <summary>Sizes a layout group or fitter asks of an element, in canvas units; a flexible size below 0 means none.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}
