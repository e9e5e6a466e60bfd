using System.Text;
using Zavire.Engine;
using Zavire.Framework.Serialization;

namespace Zavire.Sdk.Report;

/// <summary>
/// Base of every analytics event record: the text property <see cref="game_name"/> and the writer of the event's JSON
/// text. A record's class name is its event key; its public properties, text or nullable int, are the JSON members.
/// </summary>
public class NewReportJsonPropertiesBase : NewReportJsonProperties
{
    // One buffer for every record: all reporting happens on the main thread.
    private static readonly StringBuilder s_buffer = new(512);

    public string game_name { get; set; } = "";

    public virtual string GetEventKey() => GetType().Name;

    /// <summary>Empties every public property but <see cref="game_name"/>: texts become "", everything else no value.</summary>
    public virtual void ClearProperties()
    {
        foreach (var property in ReportProperties.Of(GetType()))
        {
            if (property.Name == nameof(game_name) || !property.CanWrite)
                continue;
            property.SetValue(this, property.PropertyType == typeof(string) ? "" : null);
        }
    }

    /// <summary>
    /// One JSON object of the properties that hold a value, in member order (the game name last): texts as escaped
    /// strings, numbers and flags bare. "" when no property has a value, and on a failure (logged).
    /// </summary>
    public virtual string ToJson()
    {
        try
        {
            var text = s_buffer.Clear();
            foreach (var property in ReportProperties.Of(GetType()))
            {
                var value = property.GetValue(this);
                var valueText = ReportProperties.ValueText(value);
                if (valueText.Length == 0)
                    continue;
                text.Append(text.Length == 0 ? '{' : ',');
                Json.WriteText(text, property.Name);
                text.Append(':');
                if (property.PropertyType == typeof(string))
                    Json.WriteText(text, valueText);
                else
                    text.Append(valueText);
            }
            if (text.Length == 0)
                return "";
            return text.Append('}').ToString();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            EngineLog.Error("上报数据类转换异常：" + ex);
            return "";
        }
    }
}
