/*
 * Checks the widgets that put localised text, images and font settings on scene objects. The
 * constructor feeds small language tables from memory to the language module and selects English;
 * tests then make a widget, give it a key and watch its Text or Image. A widget reads its entry on
 * start, on Refresh, or when the Key property gets a new value, so some tests step the host and
 * others deliberately do not. The language is changed through the shared module, and log entries
 * show what was looked up.
 */
using Zavire.Engine;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Toolkit;
using Zavire.Testing;

namespace Zavire.Tests.Game.Screens.Toolkit;

public sealed class LocalisationWidgetTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly MemoryTextAssetSource _bundle = new();
    private readonly LangModule _lang;

    public LocalisationWidgetTests()
    {
        // The source is static and is set before the module is initialised, so the language tables
        // come from the memory bundle.
        ConfigRead.configRes = _bundle;
        _bundle.Add("LanguageConfig", """[{"id":"play","en":"Play","ja":"プレイ"},{"id":"next","en":"Next","ja":"次へ"}]""");
        // An image entry lists the atlas name first and the sprite name second for each language.
        _bundle.Add("MLanguageImageConfig", """[{"id":"logo","en":["PublickIcon","logo_en"],"ja":["PublickIcon",""]}]""");
        _lang = GameFrameEntry.GetModule<LangModule>();
        GameFrameEntry.Initialize(_lang, null, null);
        // Runs after Initialize: it declares English and Japanese as the available languages and
        // makes English the current one.
        _lang.SetLocalLangLibrary(LocalELangLibrary.EN | LocalELangLibrary.JA, ELangType.EN);
    }

    public void Dispose() => _host.Dispose();

    private static (UILangText Widget, Text Label) Label(string key)
    {
        var go = new SceneObject("label");
        var label = go.AddComponent<Text>();
        label.Value = "template";
        var widget = go.AddComponent<UILangText>();
        // Writes the key field and not the Key property, so nothing is looked up yet and the label
        // keeps "template" until the widget starts or is refreshed.
        widget.key = key;
        return (widget, label);
    }

    [Fact]
    public void A_label_shows_its_key_text_on_start_and_a_missing_key_as_itself_logged_once()
    {
        var (play, playLabel) = Label("play");
        var (missing, missingLabel) = Label("nowhere");
        _host.Step();

        Assert.Equal("Play", playLabel.Value);
        Assert.Equal("nowhere", missingLabel.Value);
        // With the lookup on start this makes three misses of the same key, yet a single log entry
        // is allowed, so repeated refreshes do not flood the log.
        missing.Refresh();
        missing.Refresh();
        Assert.Single(_host.Lines.Entries, e => e.Message.Contains("nowhere"));
        Assert.Equal("Play", play.Value);
    }

    [Fact]
    public void Writing_the_same_key_changes_nothing_and_a_new_key_shows_at_once_even_before_start()
    {
        var (widget, label) = Label("play");
        // The property compares with the stored key and leaves early when they match. The label
        // therefore still shows "template", although "play" has a text.
        widget.Key = "play";
        Assert.Equal("template", label.Value);

        // A different key refreshes inside the setter; no frame has been stepped, so this does not
        // depend on the widget having started.
        widget.Key = "next";
        Assert.Equal("Next", label.Value);
        Assert.Equal("next", widget.Key);
    }

    [Fact]
    public void Without_a_text_component_the_value_is_empty()
    {
        var widget = new SceneObject("bare").AddComponent<UILangText>();
        widget.key = "play";
        widget.Refresh();
        // The key does exist in the table, so the empty value comes from the missing Text and not
        // from a failed lookup.
        Assert.Equal("", widget.Value);
    }

    [Fact]
    public void A_language_switch_refreshes_labels_found_under_a_root_inactive_ones_included()
    {
        var root = new SceneObject("root");
        var (widget, label) = Label("play");
        widget.Transform.SetParent(root.Transform);
        _host.Step();
        // Deactivated after its first text was shown, so the search below has to ask for inactive
        // objects or this label would stay in English.
        widget.SceneObject.SetActive(false);

        _lang.LangType = ELangType.JA;
        // Goes through the IUILang interface, so a caller can refresh a whole tree without knowing
        // the widget types.
        foreach (var item in root.GetComponentsInChildren<IUILang>(includeInactive: true))
            item.Refresh();

        Assert.Equal("プレイ", label.Value);
    }

    [Fact]
    public void The_framework_label_reads_the_framework_table()
    {
        var go = new SceneObject("gf");
        var label = go.AddComponent<Text>();
        var widget = go.AddComponent<GFUILangText>();
        widget.Key = "Sdk_And";
        // This host has no built-in table: the framework table answers with the key itself.
        Assert.Equal("Sdk_And", label.Value);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("logo")]
    public void An_image_without_an_entry_keeps_its_template_sprite(string key)
    {
        var go = new SceneObject("logo");
        var image = go.AddComponent<Image>();
        var sprite = Sprite.Create(Texture2D.White, new Rect(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.5f));
        image.Sprite = sprite;
        var widget = go.AddComponent<MLangImage>();
        widget.key = key;
        _lang.LangType = ELangType.JA; // "logo" has an empty sprite name in Japanese
        _host.Step();
        widget.Refresh();
        // Stepping, Refresh and this new key, which has no entry either, are three ways to trigger
        // a lookup; none of them may clear the sprite set by the template.
        widget.Key = key + "2";

        Assert.Same(sprite, image.Sprite);
        // Value can be written directly and is read back as given, without a table entry.
        widget.Value = "kept";
        Assert.Equal("kept", widget.Value);
    }

    [Fact]
    public void An_image_refresh_reads_the_sprite_and_atlas_of_its_entry()
    {
        var go = RectTransform.Create("logo").SceneObject;
        go.AddComponent<Image>();
        var widget = go.AddComponent<MLangImage>();
        widget.key = "logo";

        // No frame is stepped, so Refresh itself must do the lookup. The log shows the names it
        // asked for, with the sprite as str0 and the atlas as str1, the reverse of the table's
        // order.
        widget.Refresh();

        // The table stores the atlas first, then the sprite; the sprite itself comes through the window manager's atlas loads.
        Assert.Contains(_host.Lines.Entries, e => e.Message.EndsWith("str0:logo_en str1:PublickIcon"));
    }

    [Theory]
    [InlineData(ELangType.JA, false, FontStyle.Normal, 1.5f)] // no record for Japanese: the text keeps its settings
    [InlineData(ELangType.EN, true, FontStyle.Bold, 1f)] // spacing 0 is taken as 1
    public void Font_fit_applies_the_record_of_the_language(ELangType lang, bool bestFit, FontStyle style, float spacing)
    {
        _lang.LangType = lang;
        var go = new SceneObject("fit");
        // Kept inactive while the records are filled in, so the component does not start with an
        // empty list.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        // Differs from both the recorded 0 and the 1 that replaces it, so an untouched text can be
        // told from a fitted one.
        text.LineSpacing = 1.5f;
        var fit = go.AddComponent<LangFontFit>();
        fit.langeAtribs =
        [
            new LangeAtrib { eLangType = ELangType.EN, bestFit = true, fontStyle = FontStyle.Bold, lineSpacing = 0f },
            new LangeAtrib { eLangType = ELangType.ZH_CN, bestFit = true, fontStyle = FontStyle.Italic, lineSpacing = 2f },
        ];
        // Activation applies the matching record at once, as no step follows. English has
        // lineSpacing 0, which becomes 1; Japanese has no record, so 1.5 remains.
        go.SetActive(true);

        Assert.Equal(bestFit, text.ResizeTextForBestFit);
        Assert.Equal(style, text.FontStyle);
        Assert.Equal(spacing, text.LineSpacing);
    }

    [Theory]
    [InlineData(ELangType.Fr, new[] { "Arial" })]
    [InlineData(ELangType.ZH_CN, new[] { "HYYaKuHeiW", "Alibaba PuHuiTi" })]
    [InlineData(ELangType.KO, new[] { "Arial" })]
    public void The_default_font_falls_back_by_language(ELangType lang, string[] families)
    {
        Assert.Equal(families, LangFont.FamiliesOf(lang));
        // A family name is of use just when it has an alias that the font library can find, so
        // each returned name is followed through to a real font.
        foreach (var family in families)
            Assert.NotNull(FontLibrary.Find(LangFont.Aliases[family], bold: false));
    }
}
