/*
 * Covers the scene helpers that destroy, create and copy objects, using a TestHost whose steps
 * advance game time. Destruction is checked after a step, and copies are checked to be independent
 * of their template.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.SceneHelpers;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.SceneHelpers;

public sealed class GlobalOrbetEngineAPITests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_delayed_destroy_waits_the_given_game_seconds()
    {
        var now = new SceneObject("now");
        var later = new SceneObject("later");

        GlobalOrbetEngineAPI.Destroy(now);
        GlobalOrbetEngineAPI.Destroy(later, 0.5f);
        // Null is accepted with and without a delay.
        GlobalOrbetEngineAPI.Destroy(null);
        GlobalOrbetEngineAPI.Destroy(null, 1f);
        _host.Step(1);

        Assert.False(now.IsAlive());
        Assert.True(later.IsAlive());
        // After the first step only "later" survives; the cap of 40 steps keeps a destroy that
        // never happens from hanging the test.
        _host.StepUntil(() => !later.IsAlive(), 40, "half a second passes");
        // The small tolerance absorbs rounding from adding up step times.
        Assert.True(_host.Host.Clock.Time >= 0.5 - 1e-6);
    }

    [Fact]
    public void A_helper_component_lives_on_an_object_named_after_its_class()
    {
        var helper = Helper.CreateHelper<Marker>();

        Assert.Equal("Marker", helper.SceneObject.Name);
        Assert.Same(helper, SceneObject.Find("Marker")!.GetComponent<Marker>());
    }

    [Fact]
    public void Templates_are_copied_and_released_without_touching_the_template()
    {
        var template = TemplateLoader.FromJson("{\"name\":\"Cup\",\"ui\":false,\"children\":[{\"name\":\"Ball\"}]}", "Cup")!;
        var helper = new DefaultUIFormHelper();

        var first = helper.InstantiateUIForm(template);
        var second = GlobalOrbetEngineAPI.Instantiate(template, new Vector3(1, 2, 0), Quaternion.Identity);
        // Only the first copy is released; the second, and a further copy made afterwards, show
        // the template is still usable.
        helper.ReleaseUIForm(template, first);
        _host.Step(1);

        Assert.False(first.IsAlive());
        Assert.Equal(new Vector3(1, 2, 0), second.Transform.Position);
        Assert.NotNull(second.Transform.Find("Ball"));
        Assert.True(GlobalOrbetEngineAPI.Instantiate(template).IsAlive());
    }

    public sealed class Marker : Component
    {
    }
}
