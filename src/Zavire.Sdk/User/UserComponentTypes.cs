using Zavire.Engine;

namespace Zavire.Sdk.User;

/// <summary>The user facade's components that templates name; the facade is made at app start, before any bundle is read.</summary>
public static class UserComponentTypes
{
    public static void EnsureRegistered()
    {
        if (ComponentTypes.IsRegistered(nameof(AntiAddiction)))
            return;
        ComponentTypes.Register<AntiAddiction>();
        ComponentTypes.Register<UnderAgeLimitLevel>();
    }
}
