/*
 * Tests the debugger window registry by itself, with no engine host: slash-separated paths become
 * a tree of groups with windows as leaves, and selection is an index kept in each group. Windows
 * are registered through a helper that returns recording pages, whose counters then show which
 * calls the manager passed on. Updates travel from the root down the selected entries, so several
 * tests set indices first and read the counters afterwards.
 */
using Zavire.Debug;
using Zavire.Framework.Kernel;

namespace Zavire.Tests.Debug;

public sealed class DebuggerManagerTests
{
    private readonly DebuggerManager _manager = new();

    [Fact]
    public void Paths_build_groups_in_registration_order()
    {
        Register("Information/System", "Information/Environment", "Profiler/Summary", "Profiler/Memory/All");

        Assert.Equal(["Information", "Profiler"], _manager.DebuggerWindowRoot.GetDebuggerWindowNames());
        Assert.Equal(["System", "Environment"], Group("Information").GetDebuggerWindowNames());
        Assert.Equal(["Summary", "Memory"], Group("Profiler").GetDebuggerWindowNames());
    }

    [Theory]
    [InlineData("A", "A", "Debugger window has been registered.")]
    [InlineData("A", "A/B", "Debugger window has been registered, can not create debugger window group.")]
    public void Misuse_raises_the_registry_texts_and_leaves_the_tree(string first, string second, string message)
    {
        // In the second case "A" is already a leaf window, so "A/B" would need a group of the same
        // name; the two cases differ only in which text is raised.
        Register(first);

        var ex = Assert.Throws<GameFrameworkException>(() => _manager.RegisterDebuggerWindow(second, new Page()));

        Assert.Equal(message, ex.Message);
        Assert.Equal(["A"], _manager.DebuggerWindowRoot.GetDebuggerWindowNames());
    }

    [Fact]
    public void The_manager_checks_the_path_before_the_window()
    {
        // Both arguments are invalid here, so the message tells which check comes first.
        Assert.Equal("Path is invalid.", Assert.Throws<GameFrameworkException>(() => _manager.RegisterDebuggerWindow("", null!)).Message);
        Assert.Equal("Debugger window is invalid.", Assert.Throws<GameFrameworkException>(() => _manager.RegisterDebuggerWindow("A", null!)).Message);
    }

    [Fact]
    public void A_trailing_slash_is_part_of_a_leaf_name()
    {
        // Nothing follows the slash, so the whole text stays one leaf name instead of making a
        // group "A" with a nameless child.
        Register("A/");

        Assert.Equal(["A/"], _manager.DebuggerWindowRoot.GetDebuggerWindowNames());
        Assert.IsType<Page>(_manager.GetDebuggerWindow("A/"));
    }

    [Fact]
    public void Initialize_runs_once_the_window_is_in_the_tree()
    {
        var page = new Page();
        // The lookup runs inside Initialize, so it fails if the manager calls Initialize before it
        // has put the page into the tree.
        page.OnInitialize = () => Assert.Same(page, _manager.GetDebuggerWindow("X/Y"));

        // The trailing 7 is handed on to the page's Initialize as its only argument.
        _manager.RegisterDebuggerWindow("X/Y", page, 7);

        Assert.Equal([7], page.Args);
    }

    [Fact]
    public void Selection_by_path_sets_each_group_and_keeps_the_passed_ones_on_a_miss()
    {
        Register("Other/Settings", "Information/System", "Information/Input/Summary", "Information/Input/Touch");

        // Indices follow registration order: Information is 1 after Other, Input is 1 after
        // System, and Touch is 1 after Summary.
        Assert.True(_manager.SelectDebuggerWindow("Information/Input/Touch"));
        Assert.Equal(1, _manager.DebuggerWindowRoot.SelectedIndex);
        Assert.Equal(1, Group("Information").SelectedIndex);
        Assert.Equal(1, Group("Information/Input").SelectedIndex);

        // Both indices go back to 0 so that the failed selection below leaves a trace: the root
        // moves to 1 again on the way down, while Input, where "Nope" is not found, stays at 0.
        _manager.DebuggerWindowRoot.SelectedIndex = 0;
        Group("Information/Input").SelectedIndex = 0;
        Assert.False(_manager.SelectDebuggerWindow("Information/Input/Nope"));
        Assert.Equal(1, _manager.DebuggerWindowRoot.SelectedIndex);
        Assert.Equal(0, Group("Information/Input").SelectedIndex);
        // Settings is a window and not a group, so the path cannot go any deeper.
        Assert.False(_manager.SelectDebuggerWindow("Other/Settings/Deeper"));
    }

    [Fact]
    public void Unregister_shuts_the_page_down_and_a_stale_selection_passes_nothing()
    {
        var pages = Register("A", "B");
        _manager.ActiveWindow = true;
        // Index 1 is B. Once B is unregistered only A is left at index 0, so the kept index points
        // past the end: the selected window is null and the update reaches neither page.
        _manager.DebuggerWindowRoot.SelectedIndex = 1;

        Assert.False(_manager.UnregisterDebuggerWindow("C"));
        Assert.True(_manager.UnregisterDebuggerWindow("B"));
        _manager.Update(0.1f, 0.1f);

        Assert.Equal(1, pages[1].Shutdowns);
        Assert.Equal(0, pages[0].Shutdowns);
        Assert.Null(_manager.DebuggerWindowRoot.SelectedWindow);
        Assert.Equal(0, pages[0].Updates + pages[1].Updates);
        Assert.Equal(["A"], _manager.DebuggerWindowRoot.GetDebuggerWindowNames());
    }

    [Fact]
    public void Updates_pass_only_while_active_and_down_the_selected_chain()
    {
        var pages = Register("G/A", "G/B");
        Group("G").SelectedIndex = 1;

        // The manager is not active yet, so this call must not count; B's single update comes from
        // the second call, and A gets none because it is not selected.
        _manager.Update(0.1f, 0.1f);
        _manager.ActiveWindow = true;
        _manager.Update(0.1f, 0.1f);

        Assert.Equal((0, 1), (pages[0].Updates, pages[1].Updates));
    }

    /// <summary>
    /// Fails the test when the path leads to a leaf window or to nothing, so callers can use the
    /// result directly.
    /// </summary>
    private IDebuggerWindowGroup Group(string path) => Assert.IsAssignableFrom<IDebuggerWindowGroup>(_manager.GetDebuggerWindow(path));

    /// <summary>
    /// Select is lazy, so it is ToArray that makes the registrations happen, in the order of the
    /// paths, before the caller goes on.
    /// </summary>
    private Page[] Register(params string[] paths) => paths.Select(p =>
    {
        var page = new Page();
        _manager.RegisterDebuggerWindow(p, page);
        return page;
    }).ToArray();

    /// <summary>
    /// Records what the manager calls: the arguments of Initialize and the number of shutdowns and
    /// updates.
    /// </summary>
    private sealed class Page : ScrollableDebuggerWindowBase
    {
        public Action? OnInitialize { get; set; }

        public object[] Args { get; private set; } = [];

        public int Shutdowns { get; private set; }

        public int Updates { get; private set; }

        public override void Initialize(params object[] args)
        {
            Args = args;
            OnInitialize?.Invoke();
        }

        public override void Shutdown() => Shutdowns++;

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

        protected override void OnDrawScrollableWindow()
        {
        }
    }
}
