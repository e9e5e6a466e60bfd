/*
 * Tests how the channel of an A/B test is chosen at start-up, and how the editing side keeps its
 * channel mapping. Run builds a fresh SDK world with a scripted native side, sets the native
 * channel and loads a mapping; the test then calls SetAB and compares its answer with the channels
 * sent back to the native side. Those are two separate results, and they can differ. The editing
 * test uses ABTestManager directly and needs no run.
 */
using Zavire.Engine;
using Zavire.Sdk.ABTest;
using Zavire.Sdk.Bridge;
using Zavire.Sdk.Services;
using Zavire.Testing;
using Zavire.Tests.Sdk.Bridge;

namespace Zavire.Tests.Sdk.ABTest;

public sealed class ABTestRunTimeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Run replaces the world; Dispose then releases whichever is current.
    /// </summary>
    private SdkWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A run whose native side reports a fresh install or an update, with the channel it knows.</summary>
    private ABTestRunTime Run(bool freshInstall, int nativeChannel, string mapping)
    {
        // The old world goes first, so two never live side by side. The channel is set after
        // InitSDK and before SetAB reads it, and this call is recorded too, which is why
        // NativeSets skips the first entry.
        _world.Dispose();
        _world = new SdkWorld(NativeSide.WithSwitches(("isInstallVersion", freshInstall)));
        ZVKSDKManager.InitSDK();
        AppInfoManager.SetAppChannelId(nativeChannel);
        var runTime = new SceneObject("ab").AddComponent<ABTestRunTime>();
        runTime.LoadMapping(mapping);
        return runTime;
    }

    /// <summary>The channels the test set on the native side, after the one the fixture set.</summary>
    private List<int> NativeSets() =>
        _world.Native.Calls.Where(c => c.MethodName == "setAppChannelId").Skip(1).Select(c => Convert.ToInt32(c.Args[0])).ToList();

    [Fact]
    public void A_fresh_install_whose_channel_the_version_has_keeps_it_without_telling_the_native_side()
    {
        var runTime = Run(true, 2, """{"currentABelements":[{"channelID":1},{"channelID":2}]}""");

        Assert.Equal(2, runTime.SetAB());
        Assert.Empty(NativeSets());
    }

    [Fact]
    public void A_fresh_install_with_an_empty_channel_list_gets_no_test_and_the_error()
    {
        var runTime = Run(true, 7, "{}");

        Assert.Equal(-1, runTime.SetAB());
        Assert.Equal([-1], NativeSets());
        Assert.True(_world.Test.Lines.Contains("AB测试编辑器没添加当前版本各个包的信息，默认为不做AB测试，返回渠道号-1,渠道号设置为-1"));
    }

    /// <summary>
    /// The first row follows the mapping from 2 to 5 and tells the native side. The second is
    /// already on a channel the version lists, so nothing is sent. The third is in neither list, so
    /// it answers -1 and sends it.
    /// </summary>
    [Theory]
    [InlineData((int)ChannelID.C, 5, new[] { 5 })]
    [InlineData((int)ChannelID.F, 5, new int[0])]
    [InlineData((int)ChannelID.G, -1, new[] { -1 })]
    public void An_update_moves_along_the_mapping_and_checks_other_channels_against_the_current_version(int native, int expected, int[] sets)
    {
        var runTime = Run(false, native, """
            {"mappingItemDatas":[{"from":{"channelID":2},"to":{"channelID":5}}],"currentABelements":[{"channelID":5}]}
            """);

        Assert.Equal(expected, runTime.SetAB());
        Assert.Equal(sets, NativeSets());
    }

    /// <summary>
    /// The answer and the native channel part here: a mapping from -1 catches channel 3, which has
    /// no mapping of its own, and answers 4, while the native side is given -1.
    /// </summary>
    [Fact]
    public void An_update_with_a_none_source_answers_that_mapping_target_and_sets_the_native_channel_to_minus_one()
    {
        var runTime = Run(false, 3, """{"mappingItemDatas":[{"from":{"channelID":-1},"to":{"channelID":4}}]}""");

        Assert.Equal(4, runTime.SetAB());
        Assert.Equal([-1], NativeSets());
    }

    [Fact]
    public void A_second_call_answers_from_the_first_decision_without_asking_the_native_side()
    {
        var runTime = Run(true, 2, """{"currentABelements":[{"channelID":2}]}""");
        runTime.SetAB();
        // The count is taken after the first decision, so any further native call, even a read,
        // would change it.
        var calls = _world.Native.Calls.Count;

        Assert.Equal(2, runTime.SetAB());
        Assert.Equal(calls, _world.Native.Calls.Count);
    }

    [Fact]
    public void A_broken_mapping_is_an_error_and_a_second_component_removes_itself()
    {
        var runTime = Run(true, 0, "not json");
        Assert.Null(runTime.mappingData);
        Assert.True(_world.Test.Lines.Contains("AB测试映射数据无法读取："));

        // No frame is stepped in between: the second component is gone as soon as AddComponent
        // returns, and the first stays the shared instance.
        var second = new SceneObject("ab2").AddComponent<ABTestRunTime>();
        Assert.False(second.IsAlive());
        Assert.Same(runTime, ABTestRunTime.I);
    }

    [Fact]
    public void Editing_keeps_one_target_per_source_channel()
    {
        var manager = ABTestManager.Instance;
        manager.SetMappingData(new AbElement(ChannelID.C), new AbElement(ChannelID.F));
        // A new AbElement with the same channel hits the same entry, so the second target replaces
        // the first.
        manager.SetMappingData(new AbElement(ChannelID.C), new AbElement(ChannelID.G));

        Assert.Equal(ChannelID.G, manager.elementDic.Single().Value.channelID);
        // RemoveConnection cuts the link but leaves the source's entry; only RemoveMappingData
        // takes the entry out.
        Assert.True(manager.RemoveConnection(new AbElement(ChannelID.C)));
        Assert.Single(manager.elementDic);
        manager.RemoveMappingData(new AbElement(ChannelID.C));
        Assert.Empty(manager.elementDic);
        Assert.Equal("C包", new AbElement(ChannelID.C).name);
        Assert.Equal("", new AbElement(ChannelID.None).name);
        Assert.Equal(ChannelID.None, new ABData().abElements[26].channelID);
    }
}
