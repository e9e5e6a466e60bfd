using System.Text;
using Zavire.Framework.Serialization;

namespace Zavire.Sdk.Report;

/// <summary>A second writer of record texts in which every value is a quoted string; nothing in the game uses it.</summary>
public static class ReportHelper
{
    /// <summary>"" for a null object; otherwise "{...}" of the properties with a value, each value quoted ("{}" when none has one).</summary>
    public static string ToNewReportJsonProperties<T>(T? obj)
    {
        if (obj is null)
            return "";
        var text = new StringBuilder("{");
        foreach (var property in ReportProperties.Of(obj.GetType()))
        {
            var valueText = ReportProperties.ValueText(property.GetValue(obj));
            if (valueText.Length == 0)
                continue;
            if (text.Length > 1)
                text.Append(',');
            Json.WriteText(text, property.Name);
            text.Append(':');
            Json.WriteText(text, valueText);
        }
        return text.Append('}').ToString();
    }
}
