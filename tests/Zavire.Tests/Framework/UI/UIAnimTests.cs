/*
 * Measures the window animations by running them as routines in steps of 0.01 s. It checks how
 * long they last, which scale or alpha they end on, and which graphics they touch. FramesOf drives
 * a routine to its end for the timing tests; the others start one themselves to look at its first
 * or last state.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.UI;
using Zavire.Testing;

namespace Zavire.Tests.Framework.UI;

public sealed class UIAnimTests : IDisposable
{
    private readonly TestHost _test = new();
    /// <summary>
    /// Field initialisers run in order, so the test host exists before the module is fetched.
    /// </summary>
    private readonly UIModule _ui = GameFrameEntry.GetModule<UIModule>();

    public void Dispose() => _test.Dispose();

    /// <summary>Runs the animation and counts the frames of 0.01 s until it ends.</summary>
    private int FramesOf(SceneObject? target, EUIAnim anim)
    {
        var routine = UpdateManager.Instance.StartRoutine(_ui.UIAnim(target, anim));
        var frames = 0;
        // The cap of 200 frames, or 2 s, keeps a routine that never ends from hanging the test;
        // the count then falls outside the expected range.
        while (!routine.IsDone && frames < 200)
        {
            _test.Step(1, 0.01f);
            frames++;
        }
        return frames;
    }

    private static SceneObject Panel(float imageAlpha = 1f)
    {
        var panel = SceneObject.Create<RectTransform>("Panel");
        panel.AddComponent<Image>().Color = new Color(1f, 1f, 1f, imageAlpha);
        return panel;
    }

    [Theory]
    [InlineData(EUIAnim.ScaleOut, 20, 0f)]
    [InlineData(EUIAnim.ScaleIn, 50, 1f)]
    public void Scale_animations_take_their_time_and_end_at_their_scale(EUIAnim anim, int frames, float scale)
    {
        var panel = Panel();

        // At 0.01 s a frame, 20 frames are 0.2 s and 50 are 0.5 s. Up to two extra frames are
        // allowed for starting and finishing.
        Assert.InRange(FramesOf(panel, anim), frames, frames + 2);
        Assert.Equal(new Vector3(scale, scale, scale), panel.Transform.LocalScale);
    }

    [Theory]
    [InlineData(EUIAnim.FadeOut, 35, 0f)]
    [InlineData(EUIAnim.FadeIn, 50, 0.8f)]
    public void Fades_without_a_group_take_their_time_and_end_at_their_alpha(EUIAnim anim, int frames, float alpha)
    {
        var panel = Panel(0.8f);

        Assert.InRange(FramesOf(panel, anim), frames, frames + 2);
        // A fade in ends at the alpha the image had before, here 0.8, not at full opacity.
        Assert.Equal(alpha, panel.GetComponent<Image>()!.Color.A, 3);
    }

    [Fact]
    public void A_fade_in_starts_at_alpha_zero_and_leaves_inactive_graphics_alone()
    {
        var panel = Panel(0.8f);
        var hidden = SceneObject.Create<RectTransform>("Hidden");
        hidden.Transform.SetParent(panel.Transform, false);
        hidden.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.6f);
        hidden.SetActive(false);

        UpdateManager.Instance.StartRoutine(_ui.UIAnim(panel, EUIAnim.FadeIn));
        // Read before any step: starting the routine already sets the alpha to zero, so the panel
        // does not flash at full alpha for a frame.
        Assert.Equal(0f, panel.GetComponent<Image>()!.Color.A);
        _test.Step(60, 0.01f);

        Assert.Equal(0.6f, hidden.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void A_fade_in_on_a_canvas_group_runs_from_zero_whatever_its_alpha_and_says_so()
    {
        var panel = Panel();
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0.4f;

        UpdateManager.Instance.StartRoutine(_ui.UIAnim(panel, EUIAnim.FadeIn));
        _test.Step(1, 0.01f);
        Assert.InRange(group.Alpha, 0f, 0.1f);
        _test.Step(60, 0.01f);

        // The group ends at 1, not at its earlier 0.4, and the image's own alpha is left as it
        // was.
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(1f, panel.GetComponent<Image>()!.Color.A);
        Assert.Single(_test.Lines.Entries, e => e.Message.Contains("找到了CanvasGroup，优先使用CanvasGroup控制UI渐隐"));
    }

    [Theory]
    [InlineData(EUIAnim.None, true)]
    [InlineData(EUIAnim.Customize, true)]
    [InlineData(EUIAnim.ScaleIn, false)]
    public void None_Customize_and_a_missing_target_end_without_waiting(EUIAnim anim, bool withTarget)
    {
        var panel = Panel();
        if (!withTarget)
            SceneObject.DestroyImmediate(panel);

        var routine = UpdateManager.Instance.StartRoutine(UIUtils.ObjectAnim(withTarget ? panel : null, anim, 0.5f));

        // No frame has been stepped, so the routine must have finished within StartRoutine.
        Assert.True(routine.IsDone);
    }
}
