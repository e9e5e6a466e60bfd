using System.Numerics;
using System.Text.Json;

namespace Zavire.Engine;

/// <summary>
/// An object tree stored as JSON: each node has a name, an active flag, transform values, components with field values
/// and children. <see cref="Instantiate(Transform?, bool)"/> makes live objects; the copy's root keeps the template's name.
/// </summary>
/// <remarks>
/// Node: {"name":"Panel","active":true,"ui":true,"tag":"Untagged","transform":{"AnchorMin":[0,0],"SizeDelta":[200,80]},
/// "components":[{"type":"Image","fields":{"Color":"#FF0000"}}],"children":[...]}. "ui" (default: the parent's kind, true at the root)
/// gives a rectangle transform. References to objects of the same tree are {"ref":"Panel/Button"}, relative to the root.
/// </remarks>
public sealed class Template : EngineObject, IObjectTemplate
{
    private readonly JsonElement _root;

    internal Template(string name, JsonElement root) : base(name)
    {
        _root = root;
    }

    /// <summary>Where sprites, textures, materials and fonts named by templates are found.</summary>
    public static ITemplateAssets Assets
    {
        get => s_assets ??= new DefaultTemplateAssets();
        set => s_assets = value;
    }

    private static ITemplateAssets? s_assets;

    static Template() => StaticResets.Register(() => s_assets = null);

    /// <summary>Makes the tree under <paramref name="parent"/> (a root of the active scene when null).</summary>
    public SceneObject Instantiate(Transform? parent = null, bool worldPositionStays = false) => Build(parent, worldPositionStays, null, activate: true);

    /// <summary>
    /// Makes the tree and leaves its root inactive when <paramref name="activate"/> is false: no component of it wakes
    /// or is enabled until the caller activates it, as if the template's root were authored inactive.
    /// </summary>
    public SceneObject Instantiate(Transform? parent, bool worldPositionStays, bool activate) => Build(parent, worldPositionStays, null, activate);

    SceneObject IObjectTemplate.Instantiate() => Instantiate();

    /// <summary>Makes the tree at a world position and rotation.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Build(parent, false, (position, rotation), activate: true);

    /// <summary>Makes the tree at a world position and rotation; its root stays inactive when <paramref name="activate"/> is false.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent, bool activate) => Build(parent, false, (position, rotation), activate);

    private SceneObject Build(Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement, bool activate)
    {
        var ctx = new TemplateContext(Name, Assets);
        var pending = new List<(Component Component, JsonElement Fields, string Where)>();
        var root = MakeNode(_root, null, string.Empty, ctx, pending, isRoot: true, out var rootActive);
        root.Name = Name;
        foreach (var (component, fields, where) in pending)
            foreach (var member in fields.EnumerateObject())
                TemplateValueReader.SetMember(component, member.Name, member.Value, ctx, where);
        if (parent is not null)
            root.Transform.SetParent(parent, worldPositionStays);
        if (placement is { } p)
        {
            root.Transform.Position = p.Position;
            root.Transform.Rotation = p.Rotation;
        }
        // Awake and enable run only now, with every field and reference in place.
        root.SetActive(rootActive && activate);
        return root;
    }

    private static SceneObject MakeNode(JsonElement node, Transform? parent, string path, TemplateContext ctx,
        List<(Component, JsonElement, string)> pending, bool isRoot, out bool active)
    {
        var name = node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "Object";
        active = !node.TryGetProperty("active", out var a) || a.ValueKind != JsonValueKind.False;
        var ui = node.TryGetProperty("ui", out var u) ? u.ValueKind == JsonValueKind.True : parent is null || parent is RectTransform;
        var obj = ui ? SceneObject.Create<RectTransform>(name) : new SceneObject(name);
        if (isRoot)
            obj.SetActive(false);
        if (ui)
            obj.Layer = 5;
        if (node.TryGetProperty("tag", out var tag) && tag.ValueKind == JsonValueKind.String)
            obj.Tag = tag.GetString()!;
        if (parent is not null)
            obj.Transform.SetParent(parent, worldPositionStays: false);
        ctx.ByPath[path] = obj;
        var where = string.IsNullOrEmpty(path) ? "root" : path;
        if (node.TryGetProperty("transform", out var t) && t.ValueKind == JsonValueKind.Object)
            foreach (var member in t.EnumerateObject())
                TemplateValueReader.SetMember(obj.Transform, member.Name, member.Value, ctx, where);
        if (node.TryGetProperty("components", out var comps) && comps.ValueKind == JsonValueKind.Array)
            foreach (var c in comps.EnumerateArray())
                AddComponent(obj, c, ctx, pending, where);
        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in children.EnumerateArray())
            {
                if (child.ValueKind != JsonValueKind.Object)
                    continue;
                var childName = child.TryGetProperty("name", out var cn) && cn.ValueKind == JsonValueKind.String ? cn.GetString()! : "Object";
                var childPath = string.IsNullOrEmpty(path) ? childName : path + "/" + childName;
                var made = MakeNode(child, obj.Transform, childPath, ctx, pending, isRoot: false, out var childActive);
                if (!childActive)
                    made.SetActive(false);
            }
        }
        return obj;
    }

    private static void AddComponent(SceneObject obj, JsonElement c, TemplateContext ctx, List<(Component, JsonElement, string)> pending, string where)
    {
        if (c.ValueKind != JsonValueKind.Object || !c.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            ctx.Warn(where, "a component without a type was skipped.");
            return;
        }
        var component = ComponentTypes.Create(typeName.GetString()!);
        if (component is null)
        {
            ctx.Warn(where, $"component type '{typeName.GetString()}' is not registered; skipped.");
            return;
        }
        obj.AddComponent(component);
        if (c.TryGetProperty("fields", out var fields) && fields.ValueKind == JsonValueKind.Object)
            pending.Add((component, fields, $"{where} {typeName.GetString()}"));
    }
}
