using System.Globalization;

namespace Zavire.Engine;

/// <summary>The process culture: numbers and dates are written the same way on every machine.</summary>
public static class Culture
{
    public const string Name = "en-US";

    public static void Apply(string name = Name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }
}
