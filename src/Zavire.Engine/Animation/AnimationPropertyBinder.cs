/*
 * Looks up the named component on a scene object, then uses reflection to build a delegate that
 * writes one float into a member or into one axis of it. Apply splits the path, finds the
 * component and asks GetSetter for the delegate; Build runs only when the cache has no entry for
 * that type and member. The cache is shared static state guarded by its own lock, and the
 * registered reset empties it.
 */
using System.Numerics;
using System.Reflection;

namespace Zavire.Engine.Animation;

/// <summary>Turns a binding's property text into a setter on a scene object, resolving members once per type.</summary>
internal static class AnimationPropertyBinder
{
    /// <summary>
    /// A null value records a lookup that failed, so a bad binding is not reflected on again until
    /// the cache is cleared.
    /// </summary>
    private static readonly Dictionary<(Type, string), Action<object, float>?> s_setters = new();
    private static readonly Dictionary<string, string> s_shorthands = new(StringComparer.OrdinalIgnoreCase)
    {
        ["localPosition"] = "Transform.LocalPosition",
        ["localScale"] = "Transform.LocalScale",
        ["localEulerAngles"] = "Transform.LocalEulerAngles",
    };

    static AnimationPropertyBinder() => StaticResets.Register(() =>
    {
        lock (s_setters)
            s_setters.Clear();
    });

    /// <summary>Applies <paramref name="value"/> to the property on <paramref name="target"/>.</summary>
    /// <returns>False when the object has no such component or member.</returns>
    public static bool Apply(SceneObject target, string property, float value)
    {
        // Handled before the split because it names no component. A value of exactly 0.5 counts as
        // inactive.
        if (property.Equals("active", StringComparison.OrdinalIgnoreCase))
        {
            target.SetActive(value > 0.5f);
            return true;
        }
        var parts = property.Split('.');
        // Only the first part is replaced, so "localPosition.x" becomes Transform, LocalPosition,
        // x.
        if (parts.Length >= 1 && s_shorthands.TryGetValue(parts[0], out var full))
            parts = [.. full.Split('.'), .. parts[1..]];
        // Two parts address a whole member, three add an axis.
        if (parts.Length is < 2 or > 3)
            return false;
        var component = FindComponent(target, parts[0]);
        if (component is null)
            return false;
        var setter = GetSetter(component.GetType(), parts[1], parts.Length == 3 ? parts[2] : null);
        if (setter is null)
            return false;
        setter(component, value);
        return true;
    }

    private static Component? FindComponent(SceneObject target, string typeName)
    {
        foreach (var c in target.Components)
        {
            // Walking up the base types lets a binding that names a base class match a derived
            // component. The walk stops before Component itself, and the first match in component
            // order wins.
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            {
                if (t.Name == typeName)
                    return c;
            }
        }
        return null;
    }

    private static Action<object, float>? GetSetter(Type type, string member, string? axis)
    {
        var key = (type, member + "." + axis);
        lock (s_setters)
        {
            if (!s_setters.TryGetValue(key, out var setter))
                s_setters[key] = setter = Build(type, member, axis);
            return setter;
        }
    }

    private static Action<object, float>? Build(Type type, string member, string? axis)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        Func<object, object?> get;
        Action<object, object?> set;
        Type valueType;
        if (type.GetProperty(member, flags) is { CanRead: true, CanWrite: true } p)
        {
            (get, set, valueType) = (p.GetValue, p.SetValue, p.PropertyType);
        }
        else if (type.GetField(member, flags) is { IsInitOnly: false } f)
        {
            (get, set, valueType) = (f.GetValue, f.SetValue, f.FieldType);
        }
        else
        {
            return null;
        }
        // -1 means no axis was given, -2 an unknown one.
        var index = axis?.ToLowerInvariant() switch { null => -1, "x" or "r" => 0, "y" or "g" => 1, "z" or "b" => 2, "w" or "a" => 3, _ => -2 };
        if (index == -2)
            return null;
        if (index == -1)
        {
            // Boxes the exact member type, which the reflection setter needs. Halves round to the
            // even integer, so 2.5 gives 2.
            Func<float, object>? convert = valueType == typeof(float) ? v => v
                : valueType == typeof(double) ? v => (double)v
                : valueType == typeof(int) ? v => (int)MathF.Round(v)
                : valueType == typeof(bool) ? v => v > 0.5f
                : null;
            return convert is null ? null : (o, v) => set(o, convert(v));
        }
        // The vector or colour comes back as a boxed copy, so the setter reads it, changes one
        // axis and writes the whole value back, which keeps the other axes.
        Func<object, int, float, object>? with = valueType == typeof(Vector2) ? (b, i, v) => WithAxis((Vector2)b, i, v)
            : valueType == typeof(Vector3) ? (b, i, v) => WithAxis((Vector3)b, i, v)
            : valueType == typeof(Vector4) ? (b, i, v) => WithAxis((Vector4)b, i, v)
            : valueType == typeof(Color) ? (b, i, v) => WithChannel((Color)b, i, v)
            : null;
        // Rejects axes the type lacks: z is index 2, which is not below a Vector2's size of 2. The
        // fallback of 4 covers Vector4 and Color; other types have already left the factory null.
        var size = valueType == typeof(Vector2) ? 2 : valueType == typeof(Vector3) ? 3 : 4;
        if (with is null || index >= size)
            return null;
        return (o, v) => set(o, with(get(o)!, index, v));
    }

    private static Vector2 WithAxis(Vector2 b, int i, float v)
    {
        b[i] = v;
        return b;
    }

    private static Vector3 WithAxis(Vector3 b, int i, float v)
    {
        b[i] = v;
        return b;
    }

    private static Color WithChannel(Color c, int i, float v) => i switch
    {
        0 => c with { R = v },
        1 => c with { G = v },
        2 => c with { B = v },
        _ => c with { A = v },
    };

    private static Vector4 WithAxis(Vector4 b, int i, float v)
    {
        b[i] = v;
        return b;
    }
}
