using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>The framework's template widgets, registered so window and item templates can name them.</summary>
public static class UIComponentTypes
{
    public static void Register()
    {
        ComponentTypes.Register<ButtonScale>();
        ComponentTypes.Register<TextVerticalGradientTwoColor>();
        ComponentTypes.Register<TextVerticalGradientThreeColor>();
        ComponentTypes.Register<ReverseMark>();
        ComponentTypes.Register<AdaptiveBangs>();
    }
}
