/*
 * Binds BaseItem objects to scene objects built from small JSON templates and checks the outlet
 * table, the hook order, visibility by scale and the logged messages. Most tests follow one path:
 * Make parses and instantiates a template, InstantiateNoNewItem binds it, and the outlets are then
 * read back by name. The private Item class records its hooks as text, so their order and the
 * state at each hook can be compared. Log checks read the lines kept by the TestHost, which xUnit
 * makes anew for each test along with the class.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.SceneHelpers;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

public sealed class UIObjectTests : IDisposable
{
    private readonly TestHost _test = new();

    /// <summary>
    /// Templates name their component types as strings, so the types are registered before a test
    /// makes its first object. The host already exists here, because field initialisers run before
    /// the constructor body.
    /// </summary>
    public UIObjectTests() => FrameworkComponentTypes.EnsureRegistered();

    public void Dispose() => _test.Dispose();

    private static SceneObject Make(string json) => TemplateLoader.FromJson(json, "Item")!.Instantiate();

    /// <summary>
    /// The root starts inactive, so a hook that sees it active proves that the bind switched it on.
    /// "Label" sits one level deeper than "Icon" and has no ComponentType, which covers a nested
    /// reference and an untyped entry.
    /// </summary>
    private const string TwoOutlets = """
        {"name":"Item","active":false,"components":[{"type":"UIOutlet","fields":{"OutletInfos":[
           {"Name":"Icon","ComponentType":"Image","Object":{"ref":"Icon"}},{"Name":"Label","Object":{"ref":"Box/Label"}}]}}],
         "children":[{"name":"Icon","components":[{"type":"Image"}]},{"name":"Box","children":[{"name":"Label","components":[{"type":"Text"}]}]}]}
        """;

    private sealed class Item : BaseItem
    {
        public List<string> Hooks { get; } = new();

        protected override void Normalize()
        {
            // Recorded before the base call, so the entry survives when base.Normalize throws. A
            // count of -1 would mean that there is no list at all, while 0 means an empty one.
            Hooks.Add("Normalize table=" + (objectList?.Count ?? -1));
            base.Normalize();
        }

        protected override void InitializeComponent() => Hooks.Add($"InitializeComponent active={sceneling!.IsActiveInHierarchy} table={objectList!.Count}");

        protected override void Initialize() => Hooks.Add("Initialize");

        public override void SetVisible(bool visible)
        {
            Hooks.Add("SetVisible " + visible);
            base.SetVisible(visible);
        }

        protected override void InitializeSkin() => Hooks.Add("InitializeSkin");

        protected override void Awake() => Hooks.Add("Awake");

        /// <summary>
        /// Opens the protected initSceneling to the tests, so a failing bind can be run directly.
        /// </summary>
        public void Bind(SceneObject obj) => initSceneling(obj);
    }

    [Fact]
    public void The_bind_builds_the_table_activates_then_runs_the_hooks_in_order()
    {
        var item = new Item();
        var obj = Make(TwoOutlets);
        // A scale other than one shows that the bind resets it: 2 goes in and Vector3.One is
        // expected afterwards.
        obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        item.InstantiateNoNewItem(obj);

        // The table grows from 0 to 2 between the first two entries, so InitializeComponent can
        // already look up its outlets.
        Assert.Equal(["Normalize table=0", "InitializeComponent active=True table=2", "Initialize", "SetVisible True", "InitializeSkin", "Awake"], item.Hooks);
        Assert.True(item.isInstance);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Same(obj.Transform.Find("Box/Label")!.SceneObject, item.Get("Label"));
        Assert.NotNull(item.Get_Image("Icon"));
        Assert.NotNull(item.Get_RectTransform("Icon"));
    }

    [Fact]
    public void Hidden_before_the_bind_comes_up_active_at_scale_zero()
    {
        var item = new Item();
        // No object is bound yet, so the item has to remember the wish and apply it during the
        // bind. Hidden means scale zero here; the object itself stays active.
        item.SetVisible(false);

        item.InstantiateNoNewItem(Make(TwoOutlets));

        Assert.True(item.sceneling!.IsActiveSelf);
        Assert.Equal(Vector3.Zero, item.sceneling.Transform.LocalScale);
        Assert.False(item.IsVisible);
    }

    [Fact]
    public void A_missing_outlet_logs_one_error_and_a_reference_that_is_no_object_gives_none_quietly()
    {
        var item = new Item();
        var obj = Make(TwoOutlets);
        // This entry exists but points to a component instead of a SceneObject, so Get returns
        // null for it without an error.
        obj.GetComponent<UIOutlet>()!.OutletInfos.Add(new OutletInfo { Name = "AComponent", Object = obj.GetComponent<UIOutlet>() });
        item.InstantiateNoNewItem(obj);
        // Only lines logged after this point count, which leaves the two lookups of "Nope" as the
        // expected errors.
        var before = _test.Lines.Entries.Count;

        Assert.Null(item.Get("Nope"));
        Assert.Null(item.Get<Image>("Nope"));
        Assert.Null(item.Get("AComponent"));

        var errors = _test.Lines.Entries.Skip(before).Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.EndsWith("未找到Sceneling对象,请在UIOutlet中设置:Nope", e.Message));
    }

    [Fact]
    public void A_repeated_outlet_name_stops_the_bind_before_the_hooks()
    {
        var item = new Item();
        var obj = Make(TwoOutlets);
        // The template already holds an "Icon" entry, so this second one makes the name ambiguous
        // and the bind throws.
        obj.GetComponent<UIOutlet>()!.OutletInfos.Add(new OutletInfo { Name = "Icon" });

        Assert.Throws<GameFrameworkException>(() => item.Bind(obj));
        Assert.False(item.isInstance);
        Assert.Equal(["Normalize table=0"], item.Hooks);
    }

    [Fact]
    public void GetComponen_looks_below_the_own_transform_and_names_the_parent_when_the_path_is_missing()
    {
        var item = new Item();
        item.InstantiateNoNewItem(Make(TwoOutlets));

        // The path starts below the item's own transform, so it doesn't include "Item".
        Assert.NotNull(item.GetComponen<Text>("Box/Label"));
        Assert.Null(item.GetComponen<Text>("Box/Nope"));
        Assert.Contains(_test.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("父对象[Item],子路径[Box/Nope]下未找到[Text]类型的对象"));
    }

    [Fact]
    public void Disposing_an_item_destroys_its_object_and_forgets_it()
    {
        var item = new Item();
        var obj = Make(TwoOutlets);
        item.InstantiateNoNewItem(obj);

        item.Dispose();
        // The object is checked after one frame, so the test doesn't demand that it is gone as
        // soon as Dispose returns.
        _test.Step();

        Assert.True(obj.IsDestroyed);
        Assert.True(item.m_isDispose);
        Assert.Null(item.sceneling);
    }

    [Fact]
    public void A_template_item_is_made_under_its_parent_keeping_its_local_placement()
    {
        var parent = SceneObject.Create<RectTransform>("Parent");
        // The offset tells local from world placement: keeping the world position would turn a
        // local x of 5 into -95.
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var item = new Item();

        item.Instantiate(TemplateLoader.FromJson("""{"name":"Cell","transform":{"LocalPosition":[5,6,0]}}""", "Cell")!, parent.Transform);

        Assert.Same(parent.Transform, item.transform!.Parent);
        Assert.Equal(new Vector3(5f, 6f, 0f), item.transform.LocalPosition);
    }

    [Fact]
    public void OutletObjects_warns_for_a_missing_component_and_for_missing_names_with_its_owner()
    {
        // Three owners are covered: none, one without a UIOutlet and one with a filled table.
        // Nothing is looked up on the second, so its warning comes from construction alone; the
        // first shows up as empty brackets in the message.
        var plain = new SceneObject("Plain");
        using var none = new OutletObjects(null);
        using var bare = new OutletObjects(plain);
        using var table = new OutletObjects(Make(TwoOutlets));

        Assert.Null(none.GetSceneling("x"));
        Assert.NotNull(table.GetComponen<Image>("Icon"));
        Assert.Null(table.GetSceneling("x"));
        var warnings = _test.Lines.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains(warnings, m => m.EndsWith("在[]未找到Sceneling对象,请在UIOutlet中设置:x"));
        Assert.Contains(warnings, m => m.EndsWith("[Plain]对象未挂载Outlet组件"));
        Assert.Contains(warnings, m => m.EndsWith("在[Item]未找到Sceneling对象,请在UIOutlet中设置:x"));
    }

    [Fact]
    public void HideAllObject_and_ShowObject_work_by_scale()
    {
        var item = new ShowingItem();
        item.InstantiateNoNewItem(Make(TwoOutlets));

        item.HideAll();
        Assert.Equal(Vector3.Zero, item.Get("Icon")!.Transform.LocalScale);
        item.Show(item.Get("Icon")!);
        Assert.True(item.Get("Icon")!.IsVisible());
    }

    private sealed class ShowingItem : BaseItem
    {
        public void HideAll() => HideAllObject();

        public void Show(SceneObject o) => ShowObject(o);
    }

    [Fact]
    public void The_sprite_forms_of_the_package_stack_refuse_on_the_classic_stack()
    {
        var item = new Item();
        item.InstantiateNoNewItem(Make(TwoOutlets));

        var view = new SceneObject("View").AddComponent<SpriteView>();

        // Each SetSprite form logs one error, and the total of two also shows that
        // ReleaseDynamicResLoad adds none. The UIExtension calls end in a different text, so the
        // two counts don't mix.
        item.SetSprite(item.Get_Image("Icon")!, "coin");
        item.SetSprite(view, "coin");
        item.ReleaseDynamicResLoad();

        Assert.Equal(2, _test.Lines.Entries.Count(e => e.Level == LogLevel.Error && e.Message.EndsWith("仅支持新资源加载")));
        Assert.Null(UIExtension.SetSpriteForNewRes(item.Get_Image("Icon"), "coin"));
        Assert.Null(UIExtension.SetSpriteImageForNewRes(view, "coin"));
        Assert.Equal(2, _test.Lines.Entries.Count(e => e.Level == LogLevel.Error && e.Message.EndsWith("此接口只支持新资源加载")));
        Assert.Null(view.Sprite);
    }

    [Fact]
    public void Outlet_entries_without_a_name_or_a_list_at_all_are_reported_and_the_rest_binds()
    {
        var item = new Item();
        // The null entry and the null name give one error each, while "Self" still binds; its
        // reference "." resolves to the root. For the null list the bind only has to finish
        // without throwing.
        var obj = Make("""
            {"name":"Item","components":[{"type":"UIOutlet","fields":{"OutletInfos":[null,{"Name":null},{"Name":"Self","Object":{"ref":"."}}]}}]}
            """);
        var bare = Make("""{"name":"Bare","components":[{"type":"UIOutlet","fields":{"OutletInfos":null}}]}""");

        item.InstantiateNoNewItem(obj);
        new Item().InstantiateNoNewItem(bare);

        Assert.Same(obj, item.Get("Self"));
        Assert.Equal(2, _test.Lines.Entries.Count(e => e.Level == LogLevel.Error && e.Message.EndsWith("[Item]的UIOutlet中有未命名的条目")));
    }
}
