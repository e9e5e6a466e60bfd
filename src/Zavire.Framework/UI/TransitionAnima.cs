using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>
/// The full-screen overlay above everything that fades the screen to black and back, on unscaled time. While its image
/// is enabled it also takes every pointer event. Made on first use and kept across scene loads.
/// </summary>
public sealed class TransitionAnima : Component
{
    public const string RootName = "TransitionAnimaView";
    public const string ImageName = "imgObj";
    public const int SortingOrder = 9999;
    public const float FadeTime = 0.5f;

    private static TransitionAnima? s_instance;
    private static TransitionAnimaType s_state;

    private Image _image = null!;
    private GraphicRaycaster _raycaster = null!;

    static TransitionAnima() => StaticResets.Register(() =>
    {
        s_instance = null;
        s_state = TransitionAnimaType.None;
    });

    public static TransitionAnima I
    {
        get
        {
            if (!s_instance.IsAlive() || s_instance.SceneObject.IsDestroyed)
                CreateOverlay();
            return s_instance!;
        }
    }

    /// <summary>The last fade asked for.</summary>
    public static TransitionAnimaType state => s_state;

    public Image Image => _image;

    private static void CreateOverlay()
    {
        var root = SceneObject.Create<RectTransform>(RootName);
        SceneObject.KeepAcrossLoads(root);
        s_instance = root.AddComponent<TransitionAnima>();
        root.SetActive(true);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;

        var child = SceneObject.Create<RectTransform>(ImageName);
        child.SetActive(false);
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        child.Transform.LocalScale = Vector3.One;
        var rect = (RectTransform)child.Transform;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(4000f, 4000f);
        s_instance._raycaster = child.AddComponent<GraphicRaycaster>();
        s_instance._image = child.AddComponent<Image>();
        s_instance._image.Color = Color.Clear;
        child.SetActive(true);
        s_state = TransitionAnimaType.None;
    }

    /// <summary>Fades to black, then runs <paramref name="callback"/>; when already faded (or fading) to black, runs it at once.</summary>
    public void Hide(Action? callback)
    {
        if (s_state == TransitionAnimaType.Hide)
        {
            callback?.Invoke();
            return;
        }
        s_state = TransitionAnimaType.Hide;
        Fade(false, callback);
    }

    /// <summary>Fades from black to clear, then runs <paramref name="callback"/> and stops blocking input.</summary>
    public void Show(Action? callback)
    {
        if (s_state == TransitionAnimaType.Show)
        {
            callback?.Invoke();
            return;
        }
        s_state = TransitionAnimaType.Show;
        Fade(true, callback);
    }

    // A new fade does not stop one still running: both act on the same image.
    private void Fade(bool isShow, Action? callback)
    {
        _raycaster.Enabled = true;
        _image.Enabled = true;
        _image.Color = isShow ? Color.Black : Color.Clear;
        _image.TweenColor(isShow ? Color.Clear : Color.Black, FadeTime).SetUnscaledTime().WhenCompleted(() =>
        {
            callback?.Invoke();
            if (isShow)
            {
                _raycaster.Enabled = false;
                _image.Enabled = false;
            }
        });
    }
}
