using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>Per-language text settings: each time it is enabled, the record of the current language sets best fit, style and line spacing.</summary>
public sealed class LangFontFit : Component
{
    public LangeAtrib[] langeAtribs = [];

    private Text? _text;

    protected override void Awake() => _text = SceneObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        if (_text is null || langeAtribs is not { Length: > 0 })
            return;
        var lang = GameFrameEntry.GetModule<LangModule>().LangType;
        var record = langeAtribs.FirstOrDefault(r => r is not null && r.eLangType == lang);
        if (record is null)
            return;
        _text.ResizeTextForBestFit = record.bestFit;
        _text.FontStyle = record.fontStyle;
        _text.LineSpacing = record.lineSpacing == 0f ? 1f : record.lineSpacing;
    }
}
