using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Input;
using Zavire.Framework.Logging;

namespace Zavire.Framework.SceneHelpers;

/// <summary>Small scene-object, conversion and random helpers shared by the framework and the game. Main thread only.</summary>
public static class Utils
{
    private static Random s_random = NewGenerator();

    static Utils() => StaticResets.Register(() =>
    {
        s_random = NewGenerator();
        strList.Clear();
    });

    /// <summary>A process-wide list that nothing reads; kept for callers that fill it.</summary>
    public static readonly List<string> strList = new();

    /// <summary>The object of the sibling of <paramref name="t"/> (or <paramref name="t"/> itself) found under <paramref name="name"/>, or null.</summary>
    public static SceneObject? Peer(Transform? t, string name) => t?.Parent?.Find(name)?.SceneObject;

    public static SceneObject? Peer(SceneObject? o, string name) => Peer(o?.Transform, name);

    /// <summary>The object found under <paramref name="name"/> (a name or a slash path) below <paramref name="t"/>, or null.</summary>
    public static SceneObject? Child(Transform? t, string name) => t?.Find(name)?.SceneObject;

    /// <summary>Destroys every child's object, last child first.</summary>
    public static void ClearChild(Transform? t)
    {
        if (t is null)
            return;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            SceneObject.Destroy(t.GetChild(i).SceneObject);
    }

    /// <summary>
    /// Hangs <paramref name="child"/> under <paramref name="parent"/> keeping its local values; with <paramref name="reset"/>
    /// zeroes its local position and rotation, sets its scale to one and gives it the parent's layer. Nothing when either is missing.
    /// </summary>
    public static void SetParent(SceneObject? parent, SceneObject? child, bool reset)
    {
        if (!parent.IsAlive() || !child.IsAlive())
            return;
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        if (!reset)
            return;
        child.Transform.LocalPosition = Vector3.Zero;
        child.Transform.LocalRotation = Quaternion.Identity;
        child.Transform.LocalScale = Vector3.One;
        child.Layer = parent.Layer;
    }

    /// <summary>A new copy of <paramref name="template"/>, hung under <paramref name="parent"/> with reset local values when both exist.</summary>
    public static SceneObject? AddChildByGUI(SceneObject? parent, IObjectTemplate? template)
    {
        var clone = template?.Instantiate();
        if (clone is not null && parent.IsAlive())
            SetParent(parent, clone, true);
        return clone;
    }

    /// <summary>A new empty object, named when <paramref name="name"/> is not empty, under <paramref name="parent"/> when given.</summary>
    public static SceneObject NewSceneObject(SceneObject? parent, string? name)
    {
        var obj = new SceneObject();
        if (!string.IsNullOrEmpty(name))
            obj.Name = name;
        SetParent(parent, obj, true);
        return obj;
    }

    /// <summary>The component <typeparamref name="T"/> of <paramref name="o"/> or of its nearest ancestor that has one.</summary>
    public static T? FindInParents<T>(SceneObject? o) where T : class
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>A hook the resource loaders call on every loaded or instantiated asset; it changes nothing.</summary>
    public static void ResetShader(EngineObject? asset)
    {
    }

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Random(float min, float max) => min + (float)s_random.NextDouble() * (max - min);

    /// <summary>A uniform int in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> when the range is empty.</summary>
    public static int Random(int min, int max) => max <= min ? min : s_random.Next(min, max);

    /// <summary>A uniform int in [<paramref name="min"/>, <paramref name="max"/>) outside <paramref name="exclude"/>; the caller leaves at least one value free.</summary>
    public static int RandomId(int min, int max, List<int>? exclude)
    {
        int value;
        do
            value = Random(min, max);
        while (exclude is not null && exclude.Contains(value));
        return value;
    }

    public static int Int(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static long Long(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>The value as a float rounded to 2 decimal places.</summary>
    public static float Float(object? value) => (float)Math.Round(Convert.ToDouble(value, CultureInfo.InvariantCulture), 2);

    /// <summary><paramref name="s"/> after its last "_"; unchanged when it has none.</summary>
    public static string Uid(string s)
    {
        var cut = s.LastIndexOf('_');
        return cut < 0 ? s : s[(cut + 1)..];
    }

    /// <summary>Whether a touch is down over a user-interface element.</summary>
    public static bool IsClickOnUI()
    {
        var input = EngineHost.RequireCurrent().Input;
        return input.TouchCount > 0 && ClickIsOverUI.Instance.IsPointerOverUIObject(input.PointerPosition);
    }

    /// <summary>
    /// Fills <paramref name="format"/> with <paramref name="args"/> and writes it as one info line of the default category.
    /// Formats only when the line is written: the object pools call it at every 10-s sweep, and a caller's
    /// <c>[a, b]</c> goes on the stack, so a silenced call allocates nothing.
    /// </summary>
    public static void LogForMat(string format, ReadOnlySpan<string> args)
    {
        if (!CLog.IsTagShown(LogTAG.GFDefault))
            return;
        object?[] values = args.ToArray();
        CLog.DefaultLog(string.Format(CultureInfo.InvariantCulture, format, values));
    }

    private static Random NewGenerator() => new(SecureSeed.Next());
}
