/*
 * Tests the memory pages, which list live objects when their sample button is clicked. The usual
 * path is to open the page, create objects, click, and then compare both the page's records and
 * the drawn rows. Objects are held until after the asserts with GC.KeepAlive, so that a collection
 * cannot remove them before the sample is taken.
 */
using Zavire.Debug.Profiler;
using Zavire.Engine;
using Zavire.Testing;

namespace Zavire.Tests.Debug.Pages;

public sealed class MemoryPageTests : IDisposable
{
    /// <summary>
    /// Replaced by the test that needs a taller screen, which disposes the first host itself.
    /// </summary>
    private TestHost _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_kind_with_no_objects_samples_empty_with_no_header()
    {
        var pages = new ConsolePages(_test, new RuntimeMemoryInformationWindow<AbsentKind>("Mesh"));
        Assert.Contains("<b>Please take sample for Mesh first.</b>", pages.Texts);

        pages.Click("Take Sample for Mesh");

        // The plural is simply the name plus "s". Only the seconds are left open, as they depend
        // on how many frames have run.
        Assert.Matches(@"^<b>0 Meshs \(0 Bytes\) obtained at 2026-01-01 09:00:\d\d\.</b>$", pages.Texts[^1]);
        Assert.DoesNotContain("<b>Mesh Name</b>", pages.Texts);
    }

    [Fact]
    public void Three_equal_textures_give_one_plain_and_two_marked_rows()
    {
        var page = new RuntimeMemoryInformationWindow<Texture2D>();
        var pages = Open(page);
        // At four bytes a pixel the small textures take 64 bytes each and the large one 256.
        // Records run largest first, and a duplicate must match in size as well as name, so the 8
        // × 8 stays plain, as does the first 4 × 4. The other two are marked, giving 2 and 128
        // bytes.
        var kept = new[] { new Texture2D(4, 4, "dup"), new Texture2D(4, 4, "dup"), new Texture2D(4, 4, "dup"), new Texture2D(8, 8, "dup") };

        pages.Click("Take Sample for Texture2D");

        Assert.Equal([false, false, true, true], page.Records.Select(r => r.Highlight));
        Assert.Equal((2, 128L), (page.DuplicateCount, page.DuplicateSize));
        Assert.Contains(pages.Texts, t => t.EndsWith(", while 2 Texture2Ds (128 Bytes) might be duplicated.</b>", StringComparison.Ordinal));
        Assert.Equal(2, pages.Texts.Count(t => t == "<color=yellow>dup</color>"));
        GC.KeepAlive(kept);
    }

    [Fact]
    public void More_than_three_hundred_objects_draw_the_three_hundred_largest()
    {
        // Tall enough that no row is scrolled out of view.
        _test.Dispose();
        _test = new TestHost(new EngineOptions { ScreenHeight = 20000 });
        var page = new RuntimeMemoryInformationWindow<Texture2D>();
        var pages = Open(page);
        // Widths 1 to 301 make every size different, so t301 leads and t1, the smallest, is the
        // one not drawn.
        var kept = Enumerable.Range(1, 301).Select(i => new Texture2D(i, 1, "t" + i)).ToList();

        pages.Click("Take Sample for Texture2D");

        // The limit applies to drawing only; the records keep all 301.
        Assert.Equal(301, page.Records.Count);
        var rows = pages.Texts.Where(t => t.StartsWith('t') && t.Length > 1 && char.IsDigit(t[1])).ToList();
        Assert.Equal(300, rows.Count);
        Assert.Equal("t301", rows[0]);
        Assert.DoesNotContain("t1", rows);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void The_summary_orders_by_size_then_fewer_objects_then_name()
    {
        var records = new[] { Record("b", 2, 10), Record("a", 2, 10), Record("big", 9, 50), Record("c", 1, 10) }.ToList();

        records.Sort(RuntimeMemorySummaryWindow.CompareSummaryRecords);

        // Size puts "big" first, the single object puts "c" next, and the name settles "a" before
        // "b".
        Assert.Equal(["big", "c", "a", "b"], records.Select(r => r.Name));
    }

    [Fact]
    public void The_summary_asks_for_a_sample_then_totals_by_type()
    {
        var page = new RuntimeMemorySummaryWindow();
        var pages = Open(page);
        var kept = new object[] { new Texture2D(2, 2, "x"), new TextAsset("t", "hello"u8.ToArray()) };
        Assert.Contains("<b>Please take sample first.</b>", pages.Texts);

        pages.Click("Take Sample");

        var texture = page.Records.Single(r => r.Name == "Texture2D");
        // 2 × 2 pixels at four bytes each make 16.
        Assert.Equal((1, 16L), (texture.Count, texture.Size));
        Assert.Equal(10L, page.Records.Single(r => r.Name == "TextAsset").Size);
        Assert.Contains("<b>Type</b>", pages.Texts);
        GC.KeepAlive(kept);
    }

    // The first pass makes the GUI's own textures; the sample then sees only what the test makes.
    private ConsolePages Open(Zavire.Debug.IDebuggerWindow page)
    {
        var pages = new ConsolePages(_test, page);
        // The reset forgets everything created so far, so a test must make its own objects after
        // calling Open.
        LoadedObjects.Reset();
        return pages;
    }

    private static MemorySummaryRecord Record(string name, int count, long size) => new(name) { Count = count, Size = size };
}
