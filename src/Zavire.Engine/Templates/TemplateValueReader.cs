/*
 * Converts JSON values to the types of public members and sets them by reflection, on transforms,
 * components and the plain objects nested in them. SetMember finds the member and Read converts
 * its value, going back through SetMember for nested objects and through ReadList for elements.
 * Results are handed to a callback instead of returned, because a sprite may come only when its
 * atlas has loaded. References are looked up among the objects made so far, which is why Template
 * reads component fields after the whole tree exists.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Zavire.Engine;

/// <summary>Reads a template's JSON value into a field's type; values may arrive later (sprites whose atlas is still loading).</summary>
internal static class TemplateValueReader
{
    /// <summary>Sets the public field or settable property <paramref name="name"/> of <paramref name="target"/> from JSON.</summary>
    public static void SetMember(object target, string name, JsonElement value, TemplateContext ctx, string where)
    {
        // The runtime type is used, so members of the concrete component are found. Names must
        // match in case.
        var type = target.GetType();
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        // A property without a public setter does not end the search: a field of that name is
        // tried next, and then the warning follows.
        if (property is { CanWrite: true } && property.SetMethod is { IsPublic: true })
        {
            // An image whose sprite comes later, with its atlas, shows nothing until then.
            if (target is Image image && property.PropertyType == typeof(Sprite) && value.ValueKind == JsonValueKind.String)
                image.AwaitSprite();
            // The callback may run after Read has returned and its catch no longer applies, so
            // Assign has a catch of its own. The place text grows with depth, as in "Panel
            // Image.Color".
            Read(value, property.PropertyType, ctx, $"{where}.{name}", v => Assign(() => property.SetValue(target, v), ctx, where, name));
            return;
        }
        var field = type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field is { IsInitOnly: false })
        {
            Read(value, field.FieldType, ctx, $"{where}.{name}", v => Assign(() => field.SetValue(target, v), ctx, where, name));
            return;
        }
        ctx.Warn(where, $"no settable field '{name}' on {type.Name}; skipped.");
    }

    private static void Assign(Action set, TemplateContext ctx, string where, string name)
    {
        try
        {
            set();
        }
        catch (Exception ex) when (ex is ArgumentException or TargetInvocationException)
        {
            // Reflection wraps what a setter throws, so the inner exception holds the useful
            // message.
            ctx.Warn(where, $"'{name}' could not be set ({(ex.InnerException ?? ex).Message}).");
        }
    }

    /// <summary>Converts <paramref name="e"/> to <paramref name="type"/> and hands it to <paramref name="assign"/> (now, or later for sprites).</summary>
    public static void Read(JsonElement e, Type type, TemplateContext ctx, string where, Action<object?> assign)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (e.ValueKind == JsonValueKind.Null)
        {
            // An int? or a class member is set to null, while a plain int keeps its current value
            // without a warning.
            if (!type.IsValueType || underlying is not null)
                assign(null);
            return;
        }
        type = underlying ?? type;
        try
        {
            // Simple types must come before the general object branch below, or a Vector2 written
            // as {"x":1,"y":2} would be built member by member.
            if (TryReadSimple(e, type, ctx, out var simple))
            {
                assign(simple);
                return;
            }
            if (type == typeof(Sprite))
            {
                if (e.ValueKind == JsonValueKind.String)
                    ctx.Assets.ResolveSprite(e.GetString()!, s => assign(s));
                else
                    ctx.Warn(where, "a sprite is named by an \"atlas/sprite\" text.");
                return;
            }
            // EngineObject is compared exactly, so other kinds derived from it, such as Template,
            // are not taken for references into the tree.
            if (typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type == typeof(EngineObject))
            {
                // A reference that cannot be resolved is assigned as null, after its warning.
                assign(ResolveReference(e, type, ctx, where));
                return;
            }
            if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
            {
                ReadList(e, type, ctx, where, assign);
                return;
            }
            if (e.ValueKind == JsonValueKind.Object && !type.IsAbstract && !type.IsInterface)
            {
                // Members the JSON leaves out keep what the constructor gave them. A struct stays
                // boxed here, so SetMember changes the same box that is assigned afterwards. A
                // type without a public parameterless constructor ends in the catch.
                var instance = Activator.CreateInstance(type);
                if (instance is null)
                    return;
                foreach (var member in e.EnumerateObject())
                    SetMember(instance, member.Name, member.Value, ctx, where);
                assign(instance);
                return;
            }
            ctx.Warn(where, $"a {e.ValueKind} value cannot become {type.Name}; skipped.");
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or OverflowException or MissingMethodException or ArgumentException)
        {
            // The conversions signal bad input by throwing: 1.5 for an int or a text for a bool
            // ends here, before assign is reached, so the member keeps its value.
            ctx.Warn(where, $"bad value for {type.Name} ({ex.Message}); skipped.");
        }
    }

    /// <summary>
    /// True means the type was handled, even if the value is null; false sends Read on to its other
    /// branches.
    /// </summary>
    private static bool TryReadSimple(JsonElement e, Type type, TemplateContext ctx, out object? value)
    {
        value = null;
        // A text member accepts other kinds too, as their raw JSON: 12 becomes "12".
        if (type == typeof(string)) { value = e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText(); return true; }
        if (type == typeof(bool)) { value = e.GetBoolean(); return true; }
        if (type == typeof(int)) { value = e.GetInt32(); return true; }
        if (type == typeof(long)) { value = e.GetInt64(); return true; }
        if (type == typeof(float)) { value = e.GetSingle(); return true; }
        if (type == typeof(double)) { value = e.GetDouble(); return true; }
        if (type.IsEnum)
        {
            // A number is not checked against the defined members; an unknown name throws and is
            // logged by Read.
            value = e.ValueKind == JsonValueKind.Number ? Enum.ToObject(type, e.GetInt32()) : Enum.Parse(type, e.GetString()!, ignoreCase: true);
            return true;
        }
        if (type == typeof(Vector2)) { var f = Floats(e, 2); value = new Vector2(f[0], f[1]); return true; }
        if (type == typeof(Vector3)) { var f = Floats(e, 3); value = new Vector3(f[0], f[1], f[2]); return true; }
        if (type == typeof(Vector4)) { var f = Floats(e, 4); value = new Vector4(f[0], f[1], f[2], f[3]); return true; }
        if (type == typeof(Rect)) { var f = Floats(e, 4); value = new Rect(f[0], f[1], f[2], f[3]); return true; }
        if (type == typeof(Padding)) { var f = Floats(e, 4); value = new Padding(f[0], f[1], f[2], f[3]); return true; }
        if (type == typeof(Color))
        {
            if (e.ValueKind == JsonValueKind.String)
            {
                if (!Color.TryParse(e.GetString(), out var c))
                    throw new FormatException($"'{e.GetString()}' is not a colour");
                value = c;
            }
            else
            {
                // Missing parts count as 1, so [1, 0.5, 0] is opaque.
                var f = Floats(e, 4, fill: 1f);
                value = new Color(f[0], f[1], f[2], f[3]);
            }
            return true;
        }
        if (type == typeof(Color32))
        {
            // "#RRGGBB(AA)" as for colours, or [r, g, b, a] in 0..255.
            if (e.ValueKind == JsonValueKind.String)
            {
                if (!Color.TryParse(e.GetString(), out var c))
                    throw new FormatException($"'{e.GetString()}' is not a colour");
                value = Color32.From(c);
            }
            else
            {
                // The fill is 255 because the division follows: [255, 0, 0] becomes (1, 0, 0, 1).
                var f = Floats(e, 4, fill: 255f);
                value = Color32.From(new Color(f[0] / 255f, f[1] / 255f, f[2] / 255f, f[3] / 255f));
            }
            return true;
        }
        // An asset the resolver does not find sets the member to null.
        if (type == typeof(Texture2D)) { value = ctx.Assets.ResolveTexture(e.GetString()!); return true; }
        if (type == typeof(Material)) { value = ctx.Assets.ResolveMaterial(e.GetString()!); return true; }
        if (type == typeof(Font)) { value = ctx.Assets.ResolveFont(e.GetString()!); return true; }
        return false;
    }

    /// <summary>[x, y, …] or {"x":…, "y":…}; missing parts are <paramref name="fill"/>.</summary>
    private static float[] Floats(JsonElement e, int count, float fill = 0f)
    {
        var result = Enumerable.Repeat(fill, count).ToArray();
        if (e.ValueKind == JsonValueKind.Array)
        {
            // Surplus items are ignored and missing ones keep the fill: for a Vector2, [1, 2, 3]
            // gives (1, 2) and [5] gives (5, 0).
            var i = 0;
            foreach (var item in e.EnumerateArray())
                if (i < count)
                    result[i++] = item.GetSingle();
            return result;
        }
        if (e.ValueKind == JsonValueKind.Object)
        {
            // The colour names apply only when "r" is present and four parts are wanted; Rect and
            // Padding use the same names as vectors.
            string[] names = count == 4 && e.TryGetProperty("r", out _) ? ["r", "g", "b", "a"] : ["x", "y", "z", "w"];
            for (var i = 0; i < count; i++)
                if (e.TryGetProperty(names[i], out var v))
                    result[i] = v.GetSingle();
            return result;
        }
        throw new FormatException($"expected an array of {count} numbers");
    }

    private static object? ResolveReference(JsonElement e, Type type, TemplateContext ctx, string where)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("ref", out var r) || r.ValueKind != JsonValueKind.String)
        {
            ctx.Warn(where, "an object reference is written {\"ref\": \"path/below/root\"}.");
            return null;
        }
        // "/Panel/" and "Panel" are the same path, and both "." and the empty text mean the root,
        // which is stored under the empty path.
        var path = r.GetString()!.Trim('/');
        if (path == ".")
            path = string.Empty;
        // Siblings with the same name share a path, and the one made last is found.
        if (!ctx.ByPath.TryGetValue(path, out var obj))
        {
            ctx.Warn(where, $"no object at '{path}'.");
            return null;
        }
        if (type.IsInstanceOfType(obj))
            return obj;
        if (type.IsInstanceOfType(obj.Transform))
            return obj.Transform;
        // With several components of a fitting type, the first one is taken.
        var component = obj.Components.FirstOrDefault(type.IsInstanceOfType);
        if (component is null)
            ctx.Warn(where, $"'{path}' has no {type.Name}.");
        return component;
    }

    private static void ReadList(JsonElement e, Type type, TemplateContext ctx, string where, Action<object?> assign)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            ctx.Warn(where, "expected an array.");
            return;
        }
        var elementType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        var count = e.GetArrayLength();
        IList list = type.IsArray ? Array.CreateInstance(elementType, count) : (IList)Activator.CreateInstance(type)!;
        // An array already has its slots, but a list must be filled first so that elements can be
        // set by index, in any order. A skipped element keeps its default: [1, "x", 3] as
        // List<int> gives 1, 0, 3.
        if (!type.IsArray)
            for (var i = 0; i < count; i++)
                list.Add(elementType.IsValueType ? Activator.CreateInstance(elementType) : null);
        var index = 0;
        foreach (var item in e.EnumerateArray())
        {
            // Each callback needs its own copy of the position, since index has moved on by the
            // time a late sprite arrives.
            var slot = index++;
            Read(item, elementType, ctx, $"{where}[{slot}]", v => list[slot] = v);
        }
        // The list is handed over without waiting for late sprites, which are written into this
        // same instance when they come.
        assign(list);
    }
}
