/*
 * Rebuilds the sheet's children for the current page and maps keys to page turns and sounds. Show
 * must come first: it supplies the library, pages, sheet and title, then calls Turn. Until then
 * Turn returns early and the empty library leaves no sound to play. Update calls Turn with the
 * neighbouring index and relies on it to wrap.
 */
using System.Numerics;
using Zavire.Engine.Audio;

namespace Zavire.Desktop;

/// <summary>Shows one page of the art view at a time, turns pages on Left and Right, and plays sound N on key N.</summary>
public sealed class ArtViewer : Component
{
    private static readonly Key[] s_soundKeys = { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9 };

    private ArtLibrary _library = new();
    private List<ArtPage> _pages = new();
    private RectTransform? _sheet;
    private Text? _title;
    private AudioSource? _source;

    public int PageIndex { get; private set; }

    public int PageCount => _pages.Count;

    /// <summary>
    /// Null when there are no pages; otherwise Turn has kept PageIndex within the list.
    /// </summary>
    public ArtPage? Page => _pages.Count > 0 ? _pages[PageIndex] : null;

    public void Show(ArtLibrary library, List<ArtPage> pages, RectTransform sheet, Text title, int page)
    {
        _library = library;
        _pages = pages;
        _sheet = sheet;
        _title = title;
        // Reuses an existing source, so calling Show again does not add a second one.
        _source = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        Turn(page);
    }

    /// <summary>Shows page <paramref name="page"/>, wrapped into the page count.</summary>
    public void Turn(int page)
    {
        if (_sheet is null || _pages.Count == 0)
            return;
        // The remainder of a negative number is negative in C#, hence the second step: with 5
        // pages, -1 gives -1, then 4, the last page.
        PageIndex = ((page % _pages.Count) + _pages.Count) % _pages.Count;
        // Runs backwards because destroying a child at once shifts the indices of those after it.
        for (var i = _sheet.ChildCount - 1; i >= 0; i--)
            SceneObject.DestroyImmediate(_sheet.GetChild(i).SceneObject);
        var p = _pages[PageIndex];
        _title!.Value = p.Title;
        // Item centres count from the area's top-left with y down, so y is flipped: (100, 50)
        // lands at (-420, 590).
        var origin = new Vector2(-ArtPage.Area.X / 2, ArtPage.Area.Y / 2);
        foreach (var item in p.Items)
        {
            var centre = origin + new Vector2(item.Centre.X, -item.Centre.Y);
            var rt = RectTransform.Create(item.Name, _sheet);
            rt.AnchoredPosition = centre;
            rt.SizeDelta = item.Size;
            rt.SceneObject.AddComponent<Image>().Sprite = item.Sprite;
            var label = ArtScene.Label(_sheet, item.Name + "#label", item.Name, centre - new Vector2(0, item.Size.Y / 2 + 15), 20, FontStyle.Normal);
            // Replaces the 1040 width set by ArtScene.Label with the picture's own, but at least
            // 40.
            label.RectTransform!.SizeDelta = new Vector2(MathF.Max(item.Size.X, 40), 26);
            label.Color = new Color(1f, 1f, 1f, 0.85f);
        }
    }

    protected override void Update()
    {
        var input = SceneObject.Host.Input;
        if (input.IsKeyPressed(Key.Right))
            Turn(PageIndex + 1);
        if (input.IsKeyPressed(Key.Left))
            Turn(PageIndex - 1);
        // Stops at the shorter of the two lists, so a key without a sound does nothing and sounds
        // past the ninth have no key.
        for (var i = 0; i < s_soundKeys.Length && i < _library.Sounds.Count; i++)
            if (input.IsKeyPressed(s_soundKeys[i]) && _source is not null)
            {
                _source.Clip = _library.Sounds[i].Clip;
                _source.Play();
            }
    }
}
