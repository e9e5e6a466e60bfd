/*
 * Exercises the static scene helpers: cutting an id from a name, hiding and showing, parenting,
 * lookup by name, clearing, layers, conversions and logging. xUnit builds a new instance of the
 * class for each test case, so each runs in a TestHost of its own, disposed afterwards. Besides
 * giving the scene objects somewhere to live, the host steps frames for the clearing test and
 * collects the lines that the logging tests search.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Logging;
using Zavire.Framework.SceneHelpers;
using Zavire.Testing;

namespace Zavire.Tests.Framework.SceneHelpers;

public sealed class UtilsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("node_12", "12")]
    [InlineData("a_b_c", "c")]
    [InlineData("node", "node")]
    [InlineData("tail_", "")]
    public void Uid_keeps_what_follows_the_last_underscore(string text, string uid) => Assert.Equal(uid, Utils.Uid(text));

    [Fact]
    public void Hiding_an_inactive_object_activates_it_at_scale_zero()
    {
        var o = new SceneObject("o");
        o.SetActive(false);

        o.SetVisible(false);

        // Hiding must turn an inactive object active while it still counts as not visible; showing
        // it again then has to bring the scale back to one.
        Assert.Equal((true, false), (o.IsActiveSelf, o.IsVisible()));
        o.SetVisible(true);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void Set_parent_resets_the_child_only_when_both_exist()
    {
        var parent = new SceneObject("parent") { Layer = 5 };
        var child = new SceneObject("child");
        // Position and scale start away from zero and one, so the reset asserted further down
        // can't pass by default.
        child.Transform.LocalPosition = new Vector3(3, 4, 0);
        child.Transform.LocalScale = new Vector3(2, 2, 2);

        Utils.SetParent(null, child, true);
        Utils.SetParent(parent, null, true);
        Assert.Null(child.Transform.Parent);

        Utils.SetParent(parent, child, true);
        Assert.Equal((parent.Transform, Vector3.Zero, Vector3.One, 5),
            (child.Transform.Parent, child.Transform.LocalPosition, child.Transform.LocalScale, child.Layer));
    }

    [Fact]
    public void Children_and_peers_are_found_by_name_and_cleared_last_first()
    {
        var root = new SceneObject("root");
        var a = Utils.NewSceneObject(root, "a");
        var b = Utils.NewSceneObject(root, "b");
        var deep = Utils.NewSceneObject(b, "deep");

        Assert.Same(b, Utils.Peer(a, "b"));
        Assert.Same(deep, Utils.Child(root.Transform, "b/deep"));
        Assert.Null(Utils.Child(root.Transform, "missing"));
        Assert.Same(b.Transform, Utils.FindInParents<Transform>(b));

        // This node has no children, so the call covers the empty case before the root with its
        // two children is cleared.
        Utils.ClearChild(deep.Transform);
        Utils.ClearChild(root.Transform);
        // The count is read only after a frame has been stepped; nothing is promised about it
        // straight after the call.
        _host.Step();
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void Random_ids_avoid_the_excluded_values()
    {
        // With 1 excluded and the upper bound 3 never returned, 2 is the sole answer; repeating
        // the draw keeps a lucky pick from passing.
        for (var i = 0; i < 50; i++)
            Assert.Equal(2, Utils.RandomId(1, 3, [1]));
    }

    [Fact]
    public void Conversions_and_layers()
    {
        // The float conversion keeps two decimals: 1.2351 comes back as 1.24.
        Assert.Equal((3, 4L, 1.24f), (Utils.Int("3"), Utils.Long(4.0), Utils.Float(1.2351)));
        var root = new SceneObject("root");
        var child = Utils.NewSceneObject(root, "child");
        // The child is inactive, so the layer walk has to reach inactive objects too.
        child.SetActive(false);

        root.Transform.SetLayerRecursively(7);

        Assert.Equal(7, child.Layer);
        Assert.Same(root.GetOrAddComponent<CameraAdjust>(), root.GetOrAddComponent<CameraAdjust>());
    }

    [Fact]
    public void A_formatted_line_goes_to_the_log()
    {
        Utils.LogForMat("Object pool '{0}' release '{1}'.", ["p", "o"]);

        Assert.True(_host.Lines.Contains("Object pool 'p' release 'o'."));
    }

    [Theory]
    [InlineData(false, CLog.StartMask)]
    [InlineData(true, CLog.StartMask & ~LogTAG.GFDefault)]
    public void A_silenced_line_is_not_written(bool logOn, LogTAG mask)
    {
        // Either condition alone silences the line: the switch off with the usual mask, or the
        // switch on with the GFDefault bit taken out.
        CLog.SetIsShowLog(logOn);
        CLog.ActiveLogTag(mask);

        Utils.LogForMat("Object pool '{0}' release '{1}'.", ["p", "o"]);

        Assert.False(_host.Lines.Contains("Object pool 'p'"));
    }
}
