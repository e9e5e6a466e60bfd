/*
 * Builds the window's object when Show finds none alive, and animates it on every show. Build
 * picks a template, attaches it to the message layer, reads its outlets into _parts, hides the
 * three layouts and lets one BuildAsk, BuildOld or BuildStars call reveal and bind its own. The
 * button actions call back into the other half of the class: Decide records the rating decision,
 * Close hides the window, and StarChoice switches the star layout to its second stage. PopIn runs
 * after Build and finds its node through the same _parts.
 */
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Settings;
using Zavire.Framework.UI;
using Zavire.Sdk.User;

namespace Zavire.Sdk.Rating;

// Building the window's object: placed over everything on the message layer, its parts found through the template's
// outlet list, and the layout of the style shown with its buttons bound.
public sealed partial class EvaluateUI
{
    private const float PopInFrom = 0.7f;
    private const float PopInSeconds = 0.25f;

    /// <summary>
    /// Replaced by each Build, because the entries of a destroyed window are dead.
    /// </summary>
    private Dictionary<string, SceneObject?> _parts = new(StringComparer.Ordinal);
    private Tween? _popIn;

    /// <summary>
    /// Takes over the template: it becomes the window, or is destroyed when there is no UI root to
    /// hold it. Each failure leaves window null, so HasWindow stays false and the next Show builds
    /// again.
    /// </summary>
    private void Build(SceneObject? template)
    {
        var ui = GameFrameEntry.GetModule<UIModule>();
        if (ui.UIRoot is null)
        {
            CLog.Error("评价界面无法显示：界面根节点尚未加载");
            if (template.IsAlive())
                SceneObject.Destroy(template);
            window = null;
            return;
        }
        var obj = template;
        // A missing or destroyed template falls back to the built-in one.
        if (!obj.IsAlive() || obj.IsDestroyed)
            obj = BuiltInResources.Load<Template>(BuiltInTemplate)?.Instantiate();
        if (obj is null)
        {
            CLog.Error("评价界面模板加载失败：" + BuiltInTemplate);
            window = null;
            return;
        }
        window = obj;
        obj.SetActive(true);
        obj.Transform.SetParent(ui._GetUINode(nameof(EUINode.UIMessage)), worldPositionStays: false);
        MessageLayer.Raise(obj, takesClicks: true);
        var scale = Scale(ui);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Anchors at the parent's corners with zero offsets make the window fill its parent.
        if (obj.Transform is RectTransform rect)
            (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        foreach (var text in obj.GetComponentsInChildren<Text>(true))
            UIExtension.SetDefultFont(text);
        _parts = UIObject.ReadOutlets(obj, obj.Name);
        // A template may arrive with any layout active, so all three are hidden before one is
        // shown.
        Show("Old", false);
        Show("New", false);
        Show("XunWenpingjia", false);
        if (style == EvaluateStyle.new2Point51)
            BuildAsk();
        else if (style == EvaluateStyle.old)
            BuildOld();
        else
            BuildStars();
    }

    // Small canvases shrink the window: a 720-wide portrait design, or a landscape canvas under 950 units high.
    private static float Scale(UIModule ui)
    {
        var scaler = ui.canvas?.GetComponent<CanvasScaler>();
        if (AppSetting.IsPortrait)
            return scaler?.ReferenceResolution.X == 720f ? 0.66f : 1f;
        var height = (ui.canvas?.Transform as RectTransform)?.Rect.Height ?? 0f;
        // The result equals height / 950: a height of 760 gives 1 - 190 / 950 = 0.8. A height of
        // 0, which also stands for a missing canvas, keeps full size.
        return height is > 0f and < 950f ? 1f - (950f - height) / 950f : 1f;
    }

    private void BuildAsk()
    {
        Show("XunWenpingjia", true);
        SetText(Part("XwTitle"), "EvaluateUI.xunwenTitle");
        // Refusing only closes, so the prompt may return on a later opening; on the last opening
        // Close itself records the decision.
        noButton = Bind("btnXwNo", "EvaluateUI.xunwenNo", Close);
        yesButton = Bind("btnXwGoEvaluate", "EvaluateUI.xunwenYes", () =>
        {
            // Decided before Close, which then finds IsShowEvaluate already 1 and does not save a
            // second time.
            Decide();
            AppUserManager.ShowEvaluate();
            Close();
        });
    }

    private void BuildOld()
    {
        Show("Old", true);
        Bind("btnUnLike", null, () =>
        {
            Report(OldKey, "feedback");
            AppUserManager.ShowFeedback();
            Decide();
            Close();
        });
        // Waiting records no decision, unlike the other two buttons.
        Bind("btnWait", null, () =>
        {
            Report(OldKey, "close");
            Close();
        });
        Bind("btnGoEvaluate", null, () =>
        {
            Report(OldKey, "like");
            AppUserManager.ShowEvaluate();
            Decide();
            Close();
        });
    }

    private void BuildStars()
    {
        Show("New", true);
        SetText(Part("New_title"), "EvaluateUI.Title");
        SetText(Part("New_Des"), "EvaluateUI.Des");
        noButton = Bind("NewBtnFasle", "EvaluateUI.False", Close);
        // Needs no Decide: the button stays hidden until StarChoice, which has recorded the
        // decision by then.
        yesButton = Bind("NewBtnTrue", "EvaluateUI.True", () =>
        {
            AppUserManager.ShowFeedback();
            Close();
        });
        nextButton = Bind("NewBtnNext", "EvaluateUI.Ignore", () =>
        {
            Report(StarKey, "close");
            Close();
        });
        // The first stage offers only the stars and the ignore button; StarChoice swaps these
        // visibilities when the rating is below Threshold.
        yesButton?.SceneObject.SetActive(false);
        noButton?.SceneObject.SetActive(false);
        noChoiceNode = Part("NoChoise");
        starButtons = noChoiceNode?.GetComponentsInChildren<Button>(true) ?? [];
        foreach (var star in starButtons)
        {
            // The object's name is the star count: StarChoice parses "4" as 4 stars and a name
            // that is no integer as 0. Renaming a button in the template changes its rating.
            var name = star.SceneObject.Name;
            UIExtension.AddClick(star, () => StarChoice(name));
        }
        choiceNode = Part("Choise");
        // An image on the node itself is left out, since StarChoice shows the entries with index
        // below the star count: 3 stars light indexes 0 to 2, and a background in the list would
        // shift them.
        starImages = choiceNode?.GetComponentsInChildren<Image>(true).Where(i => !ReferenceEquals(i.SceneObject, choiceNode)).ToList() ?? [];
        choiceNode?.SetActive(false);
    }

    /// <summary>The layout on show pops in with a short overshoot, on real time so a paused game does not hold it.</summary>
    private void PopIn()
    {
        // Must pick the same layout as the branches at the end of Build, or the visible one would
        // not animate.
        var layout = style switch
        {
            EvaluateStyle.new2Point51 => "XunWenpingjia",
            EvaluateStyle.old => "Old",
            _ => "New",
        };
        if (!_parts.TryGetValue(layout, out var node) || !node.IsAlive())
            return;
        // An unfinished tween from an earlier show would otherwise compete for the same scale.
        // Only the layout node is scaled, so the canvas scale that Build set on the window
        // remains.
        _popIn?.Kill();
        node.Transform.LocalScale = new Vector3(PopInFrom, PopInFrom, 1f);
        _popIn = node.Transform.TweenScale(1f, PopInSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    private SceneObject? Part(string name)
    {
        if (_parts.TryGetValue(name, out var found) && found.IsAlive())
            return found;
        CLog.Error("在[" + window?.Name + "]未找到Sceneling对象,请在UIOutlet中设置:" + name);
        return null;
    }

    private void Show(string name, bool visible) => Part(name)?.SetActive(visible);

    /// <summary>
    /// Returns null when the part or its Button is missing, so callers use the result with null
    /// checks. A null labelKey keeps the template's own text.
    /// </summary>
    private Button? Bind(string name, string? labelKey, Action action)
    {
        var obj = Part(name);
        var button = obj?.GetComponent<Button>();
        if (obj is null)
            return null;
        if (button is null)
        {
            CLog.Error("评价界面的[" + name + "]不是按钮");
            return null;
        }
        if (labelKey is not null)
            SetText(obj.GetComponentInChildren<Text>(true)?.SceneObject, labelKey);
        UIExtension.AddClick(button, action);
        return button;
    }

    private static void SetText(SceneObject? obj, string key)
    {
        if (obj?.GetComponent<Text>() is { } text)
            text.Value = Label(key);
    }
}
