using Zavire.Engine;

namespace Zavire.Sdk.Ads;

/// <summary>The SDK layer's components that templates may name: the rewarded-video buttons.</summary>
public static class SdkComponentTypes
{
    public static void Register()
    {
        ComponentTypes.Register<UIVideoBtn>();
        ComponentTypes.Register<ZVKVideoBtn>();
        ComponentTypes.Register<ModelVideoBtn>();
    }
}
