using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;
using Zavire.Framework.UI;

namespace Zavire.Game.Screens.Toolkit;

/// <summary>
/// An image that shows the sprite of the key for the current language ("MLanguageImageConfig": per language
/// the atlas name, then the sprite name). Without an entry, or with an empty name, the image keeps its sprite.
/// </summary>
public sealed class MLangImage : LangComponent<Image>
{
    /// <summary>Sprites are shown at their own size.</summary>
    public bool autoSetSize = true;

    /// <summary>Stored and read back; it changes nothing.</summary>
    public override string Value { get; set; } = "";

    public override void Refresh() => Show(log: true);

    protected override void OnKeyChanged() => Show(log: false);

    protected override void Start() => Show(log: false);

    private void Show(bool log)
    {
        var pair = GameFrameEntry.GetModule<LangModule>().GetImageData(key ?? "");
        string atlas = "", sprite = "";
        if (pair is { Length: 2 })
        {
            atlas = pair[0] ?? "";
            sprite = pair[1] ?? "";
        }
        if (log)
            CLog.Log("str0:" + sprite + " str1:" + atlas);
        if (Target is { } image && atlas.Length > 0 && sprite.Length > 0)
            UIExtension.SetSprite(image, sprite, atlas, autoSetSize);
    }
}
