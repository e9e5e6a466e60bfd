/*
 * Builds a scene in which every language can be compared and then chosen by a click. Loading it
 * runs Build, which starts the language module first because the cells look up their texts while
 * they are made. StartLanguages finds the configuration bundle and OpenConfigBundle opens it; if
 * that yields nothing, the scene is still built and its texts show their keys. Cell texts are
 * fixed once built, while the header labels carry a UILangText, so Switch sets the module's
 * language and refreshes only localised labels. Switch and CellPath reach objects by name, so
 * renaming one means changing them too.
 */
using System.Numerics;
using System.Text;
using Zavire.Engine.Animation;
using Zavire.Framework.Config;
using Zavire.Framework.Kernel;
using Zavire.Framework.Localization;
using Zavire.Framework.Resources;
using Zavire.Framework.Settings;
using Zavire.Framework.Storage;
using Zavire.Framework.UI;
using Zavire.Game.Screens.Toolkit;

namespace Zavire.Desktop;

/// <summary>
/// A look at every language (<c>--scene languages</c>): a header of the game's texts in the current language, then one
/// cell per language with the language's own name and a caption in that language drawn with outline, shadow and
/// gradient. A click on a cell switches the language; the header's labels follow.
/// </summary>
public static class LanguageDemoScene
{
    /// <summary>
    /// Must stay a constant: Program matches the requested scene against it in a pattern, then
    /// loads the scene under the same name that Register used.
    /// </summary>
    public const string SceneName = "languages";

    /// <summary>The key every cell shows in its own language.</summary>
    public const string CaptionKey = "TipUI_LevelCom";

    /// <summary>
    /// Looked up once per language, so one key yields a different name in each cell.
    /// </summary>
    private const string NameKey = "LangDemo_Name";
    /// <summary>
    /// The horizontal placement in Build subtracts 0.5 from the column number, which centres the
    /// grid only for two columns; with three, the centres would be -265, 265 and 795.
    /// </summary>
    private const int Columns = 2;

    private static readonly string[] s_headerKeys = ["SettingUI_texTitle", "MainFunUI_Tips", "SavePortUI_Fill"];

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, _ => Build());

    /// <summary>The path of a language's cell, for clicks.</summary>
    public static string CellPath(ELangType lang) => "LangCanvas/Cells/" + lang;

    private static void Build()
    {
        ToolkitComponentTypes.EnsureRegistered();
        var lang = StartLanguages();
        var canvasRt = RectTransform.Create("LangCanvas");
        canvasRt.SceneObject.AddComponent<Canvas>();
        canvasRt.SceneObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        canvasRt.SceneObject.AddComponent<GraphicRaycaster>();
        var background = RectTransform.Create("Background", canvasRt);
        background.Stretch();
        background.SceneObject.AddComponent<Image>().Color = new Color(0.13f, 0.17f, 0.3f);

        // The first line is the title at size 72, the others are 40. They step down by 120 units,
        // to y 860, 740 and 620, which keeps them above the grid's top edge at 480. Each starts
        // empty and only receives a key, so its text comes from the language module.
        for (var i = 0; i < s_headerKeys.Length; i++)
        {
            var label = Label(canvasRt, "Header" + i, "", new Vector2(0, 860 - i * 120), new Vector2(1000, i == 0 ? 110 : 110), i == 0 ? 72 : 40);
            label.SceneObject.AddComponent<UILangText>().key = s_headerKeys[i];
        }

        var cells = RectTransform.Create("Cells", canvasRt);
        var languages = Enum.GetValues<ELangType>();
        // Rounds up so that an odd last language still gets a row: 9 languages make (9 + 1) / 2 =
        // 5 rows.
        var rows = (languages.Length + Columns - 1) / Columns;
        // The rows share 1380 units, 8 of which separate one row from the next. Five rows give a
        // pitch of 276 and a cell height of 268.
        var cellSize = new Vector2(520, 1380f / rows - 8);
        foreach (var l in languages)
        {
            // The enum value doubles as the grid slot, so the values must run from 0 without gaps
            // or repeats, or cells would leave holes, overlap or fall below the last row.
            var index = (int)l;
            // Columns are centred at x -265 and 265, leaving 10 units between cells 520 wide.
            // Adding the 8 back to the height restores the row pitch; with five rows the first
            // centre is 480 - 0.5 * 276 = 342.
            var position = new Vector2((index % Columns - 0.5f) * 530, 480 - (index / Columns + 0.5f) * (cellSize.Y + 8));
            Cell(cells, l, position, cellSize, lang);
        }
    }

    /// <summary>Reads the language tables from the built-in configuration bundle and starts the language module.</summary>
    private static LangModule StartLanguages()
    {
        var root = EngineHost.RequireCurrent().Paths.BuiltInAssetPath;
        // The folder is tested first because enumerating a missing one throws. Only a match
        // directly inside a folder named "data" counts, as OpenConfigBundle climbs from there to
        // the manifest.
        var bundleFile = Directory.Exists(root)
            ? Directory.EnumerateFiles(root, "config.orbet3d", SearchOption.AllDirectories).FirstOrDefault(f => Path.GetFileName(Path.GetDirectoryName(f)) == "data")
            : null;
        if (bundleFile is not null && OpenConfigBundle(bundleFile) is { } bundle)
            ConfigRead.configRes = new BundleTextAssetSource(bundle);
        else
            EngineLog.Warning("The language demo found no readable configuration bundle under " + root + "; texts show their keys.");
        ConfigRead.IsUserJsonUtility = true;
        var lang = GameFrameEntry.GetModule<LangModule>();
        GameFrameEntry.Initialize(lang, null, null);
        // Sets one bit for each language, so all are enabled: 4 languages give (1 << 4) - 1 = 15.
        // The int shift wraps at 32, so the enum must stay below 32 members. English is the
        // language at the start.
        lang.SetLocalLangLibrary((LocalELangLibrary)((1 << Enum.GetValues<ELangType>().Length) - 1), ELangType.EN);
        return lang;
    }

    // A release build encrypts the version manifest beside the game's bundles and, with the key text it names, the
    // configuration bundle: open it as the game's loader does, not as a plain bundle.
    private static AssetBundle? OpenConfigBundle(string bundleFile)
    {
        // Two levels up from the bundle: the manifest lies beside the "data" folder, not in it.
        var manifestFile = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(bundleFile))!, AppSetting.ABFiles);
        try
        {
            var bytes = File.ReadAllBytes(manifestFile);
            var manifest = new PatchManifest(AppSetting.IsReleaseAB ? FileManager.DecryptString(bytes) : Encoding.UTF8.GetString(bytes));
            // Two separate switches apply: the build setting decides how the manifest is read,
            // while the manifest itself says whether the bundle is encrypted and supplies the seed
            // to decrypt it.
            if (!manifest.IsEncrypAB)
                return AssetBundle.LoadFromFile(bundleFile);
            return AssetBundle.LoadFromMemory(EncryptedFileStore.DecryptBytes(File.ReadAllBytes(bundleFile), manifest.RandomSeed));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Returning null sends the caller down its fallback, so an unreadable file costs the
            // texts but not the scene. Exceptions of other types still propagate.
            EngineLog.Warning("The language demo cannot open " + bundleFile + ": " + ex.Message);
            return null;
        }
    }

    private static void Cell(RectTransform parent, ELangType lang, Vector2 position, Vector2 size, LangModule module)
    {
        // The object's name is the last piece of the path that CellPath returns.
        var cell = RectTransform.Create(lang.ToString(), parent);
        cell.AnchoredPosition = position;
        cell.SizeDelta = size;
        // Nearly transparent, yet it gives the cell a surface for clicks, since both labels below
        // turn their own raycasts off.
        cell.SceneObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.08f);
        cell.SceneObject.AddComponent<Button>().OnClick.AddListener(() => Switch(module, lang));

        // Asks for the cell's own language rather than the current one, and falls back to the key
        // when the lookup gives null.
        var name = Label(cell, "Name", module.Get(NameKey, lang) ?? NameKey, new Vector2(0, size.Y * 0.3f), new Vector2(size.X - 20, size.Y * 0.36f), 26);
        name.Color = new Color(0.8f, 0.85f, 1f);
        name.RaycastTarget = false;
        var caption = Label(cell, "Caption", module.Get(CaptionKey, lang) ?? CaptionKey, new Vector2(0, -size.Y * 0.14f), new Vector2(size.X - 20, size.Y * 0.6f), 40);
        caption.RaycastTarget = false;
        // The caption may shrink from 40 down to 20, so longer translations have a chance to fit
        // the same box.
        caption.ResizeTextForBestFit = true;
        caption.ResizeTextMinSize = 20;
        caption.ResizeTextMaxSize = 40;
        caption.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var outline = caption.SceneObject.AddComponent<FontOutline>();
        outline.template_material = new Material("FontOutline", MaterialLook.FontOutline);
        outline.OutlineColor = new Color(0.35f, 0.12f, 0.05f);
        outline.OutlineWidth = 4f;
        outline.UseTextGradient = true;
        outline.TextGradient = Gradient.Between(new Color(1f, 0.95f, 0.55f), new Color(1f, 0.55f, 0.15f));
        outline.UseShadow = true;
        outline.ShadowOutlineOffset = new Vector2(0, -4);
        outline.ShadowOutlineWidth = 2f;
        outline.ShadowOutlineColor = new Color(0f, 0f, 0f, 0.6f);
        // Both ends are the same colour, so the shadow is an even half-transparent black.
        outline.ShadowGradient = Gradient.Between(new Color(0f, 0f, 0f, 0.5f), new Color(0f, 0f, 0f, 0.5f));
    }

    private static Text Label(Transform parent, string name, string value, Vector2 position, Vector2 size, int fontSize)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        return text;
    }

    /// <summary>Switches the language and refreshes the scene's localised labels (the window manager's canvas holds none of them).</summary>
    private static void Switch(LangModule module, ELangType lang)
    {
        // The language has to change before the refresh, or the labels would fetch the old texts
        // again. Inactive labels are included so that they are not stale when shown later.
        module.LangType = lang;
        if (SceneObject.Find("LangCanvas") is { } canvas)
            foreach (var label in canvas.GetComponentsInChildren<IUILang>(includeInactive: true))
                label.Refresh();
    }
}
