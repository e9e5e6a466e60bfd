namespace Zavire.Engine;

/// <summary>What one instantiation resolves against: the objects made so far by path, and the assets.</summary>
internal sealed class TemplateContext
{
    public TemplateContext(string templateName, ITemplateAssets assets)
    {
        TemplateName = templateName;
        Assets = assets;
    }

    public string TemplateName { get; }

    public ITemplateAssets Assets { get; }

    /// <summary>Objects by path below the root ("" is the root, "Panel/Button" a descendant).</summary>
    public Dictionary<string, SceneObject> ByPath { get; } = new(StringComparer.Ordinal);

    public void Warn(string where, string message) => EngineLog.Warning($"Template '{TemplateName}' {where}: {message}");
}
