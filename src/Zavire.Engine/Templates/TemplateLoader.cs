using System.Text;
using System.Text.Json;

namespace Zavire.Engine;

/// <summary>Reads templates from JSON text, bytes (as a bundle hands over an asset) or files. Bad input gives null and a log line.</summary>
public static class TemplateLoader
{
    public static Template? FromJson(string json, string name)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Warning($"Template '{name}' is not a JSON object.");
                return null;
            }
            return new Template(name, doc.RootElement.Clone());
        }
        catch (JsonException ex)
        {
            EngineLog.Warning($"Template '{name}' is not valid JSON: {ex.Message}");
            return null;
        }
    }

    /// <summary>UTF-8 bytes, with or without a byte-order mark.</summary>
    public static Template? FromBytes(byte[] utf8, string name)
    {
        var span = utf8.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[3..];
        return FromJson(Encoding.UTF8.GetString(span), name);
    }

    /// <summary>A template file; its name is the file name without extension.</summary>
    public static Template? FromFile(string path)
    {
        if (!File.Exists(path))
        {
            EngineLog.Warning($"Template file not found: {path}");
            return null;
        }
        return FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
    }
}
