/*
 * Checks how RedDotModule finds trigger classes by attribute, answers whether a red dot shows, and
 * refreshes badges when a type is notified. The module builds the triggers itself, so the tests
 * steer them through the static set s_showing, which holds the types that should show. Badges get
 * their types through a static field in the same way.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.RedDots;
using Zavire.Framework.Settings;
using Zavire.Testing;

namespace Zavire.Tests.Framework.RedDots;

public sealed class RedDotModuleTests : IDisposable
{
    private const string Game = "RedDotTestGame";
    private static readonly HashSet<int> s_showing = new();
    private readonly TestHost _host = new();
    private readonly RedDotModule _module;

    public RedDotModuleTests()
    {
        // The set is static and outlives the test instance, so leftovers of an earlier test have
        // to go.
        s_showing.Clear();
        // The game name selects the triggers, so it is set before the module starts.
        AppSetting.MineGameName = Game;
        _module = GameFrameEntry.GetModule<RedDotModule>();
        GameFrameEntry.Initialize(_module, null, null);
        _module.Start();
    }

    public void Dispose() => _host.Dispose();

    [RedDotTrigger(Game, 3)]
    public sealed class FirstTypeThree : RedDotTriggerBase
    {
        public override bool ShowRedDot(RedDotArgsBase? args) => false;
    }

    [RedDotTrigger(Game, 3)]
    public sealed class SecondTypeThree : RedDotTriggerBase
    {
        public override bool ShowRedDot(RedDotArgsBase? args) => s_showing.Contains(3);
    }

    [RedDotTrigger(Game, 2)]
    public sealed class TypeTwo : RedDotTriggerBase
    {
        public override bool ShowRedDot(RedDotArgsBase? args) => s_showing.Contains(2);
    }

    [RedDotTrigger("SomeOtherGame", 1)]
    public sealed class OtherGameTypeOne : RedDotTriggerBase
    {
        public static int Built;

        public OtherGameTypeOne() => Built++;

        public override bool ShowRedDot(RedDotArgsBase? args) => true;
    }

    public sealed class Badge : RedDotItemBase
    {
        public static int[] NextTypes = [];
        public readonly List<bool> Refreshes = new();

        protected override void SaveRedDotTyoes() => redDotTypes = NextTypes;

        public override void RefreshRedDot(bool show) => Refreshes.Add(show);
    }

    private Badge NewBadge(params int[] types)
    {
        // AddComponent offers no way to pass arguments, so the types wait in a static field; the
        // step then lets the badge start before another one can overwrite them.
        Badge.NextTypes = types;
        var badge = new SceneObject("badge").AddComponent<Badge>();
        _host.Step();
        return badge;
    }

    [Fact]
    public void Triggers_are_found_for_the_current_game_and_the_last_of_a_type_wins_with_one_warning()
    {
        s_showing.Add(3);

        Assert.Equal(1, _host.Lines.Count("有重复的触发器"));
        Assert.True(_host.Lines.Contains("红点类型【3】"));
        // The first class for type 3 answers false in any case, so true can only come from the
        // second.
        Assert.True(_module.IsShow([3], null));
        Assert.True(_host.Lines.Contains(typeof(OtherGameTypeOne).FullName!));
        Assert.Equal(0, OtherGameTypeOne.Built);
        Assert.False(_module.IsShow([1], null));
        Assert.True(_host.Lines.Contains("初始化RedDotModule完成"));
    }

    [Fact]
    public void A_badge_checks_at_start_and_refreshes_only_when_any_of_its_types_changes()
    {
        var badge = NewBadge(1, 2);
        Assert.Equal([false], badge.Refreshes);

        s_showing.Add(2);
        _module.NotifyAll(1, null);
        _module.NotifyAll(2, null);
        _module.NotifyAll(9, null);

        // Three notifications lead to one refresh: type 1 has no trigger, and 9 is not one of the
        // badge's types.
        Assert.Equal([false, true], badge.Refreshes);
        Assert.True(badge.IsShow);
    }

    [Fact]
    public void A_destroyed_badge_stays_in_its_second_list_and_is_skipped()
    {
        var gone = NewBadge(2, 3);
        var kept = NewBadge(3);
        SceneObject.DestroyImmediate(gone.SceneObject);

        s_showing.Add(3);
        // The destroyed badge was registered for type 3 before the kept one; the notification has
        // to pass over it and still reach the other.
        _module.NotifyAll(3, null);

        Assert.Equal([false], gone.Refreshes);
        Assert.Equal([false, true], kept.Refreshes);
    }
}
