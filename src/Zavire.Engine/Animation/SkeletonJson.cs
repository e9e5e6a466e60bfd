/*
 * Converts parsed skeleton JSON into the records of SkeletonData, turning bone and slot names into
 * list indices. Read goes through bones, then slots, then animations, because each stage looks up
 * names gathered by the earlier ones. ReadAnimation builds timelines through AddKeys, and the
 * small helpers at the end supply defaults for absent properties. Broken references and malformed
 * colours throw, and SkeletonData.Parse turns those exceptions into a logged error.
 */
using System.Numerics;
using System.Text.Json;

namespace Zavire.Engine.Animation;

/// <summary>Reads the JSON form described on <see cref="SkeletonData"/>; faults throw <see cref="FormatException"/> with the place.</summary>
internal static class SkeletonJson
{
    public static SkeletonData Read(string name, JsonElement root)
    {
        var bones = new List<SkeletonData.BoneData>();
        foreach (var b in Array(root, "bones"))
        {
            var boneName = Text(b, "name") ?? throw new FormatException($"bone {bones.Count} has no name");
            var parentName = Text(b, "parent");
            // Searches only the bones read so far, which enforces parent-first order and rules out
            // cycles, including a bone that is its own parent.
            var parent = parentName is null ? -1 : bones.FindIndex(x => x.Name == parentName);
            if (parentName is not null && parent < 0)
                throw new FormatException($"bone '{boneName}' names parent '{parentName}', which is not listed before it");
            // Slots and animations find bones by name and take the first match, so a duplicate
            // would be unreachable.
            if (bones.Exists(x => x.Name == boneName))
                throw new FormatException($"bone '{boneName}' is listed twice");
            bones.Add(new(boneName, parent, Number(b, "x", 0), Number(b, "y", 0), Number(b, "rotation", 0), Number(b, "scaleX", 1), Number(b, "scaleY", 1)));
        }
        var slots = new List<SkeletonData.SlotData>();
        foreach (var s in Array(root, "slots"))
        {
            var slotName = Text(s, "name") ?? throw new FormatException($"slot {slots.Count} has no name");
            var boneName = Text(s, "bone");
            // A missing bone name matches nothing and fails in the same way as an unknown one.
            var bone = bones.FindIndex(x => x.Name == boneName);
            if (bone < 0)
                throw new FormatException($"slot '{slotName}' names bone '{boneName}', which does not exist");
            var c = Color(s, "color");
            slots.Add(new(slotName, bone, Text(s, "attachment"), new Color(c.X, c.Y, c.Z, c.W)));
        }
        var animations = new Dictionary<string, SkeletonData.AnimationData>();
        if (root.TryGetProperty("animations", out var anims) && anims.ValueKind == JsonValueKind.Object)
        {
            // When an animation name repeats, the last one wins.
            foreach (var a in anims.EnumerateObject())
                animations[a.Name] = ReadAnimation(a.Name, a.Value, bones, slots);
        }
        return SkeletonData.Create(name, bones, slots, animations);
    }

    private static SkeletonData.AnimationData ReadAnimation(string name, JsonElement a, List<SkeletonData.BoneData> bones, List<SkeletonData.SlotData> slots)
    {
        var timelines = new List<SkeletonData.Timeline>();
        // Unlike the top-level lists, a value here that is not an object makes EnumerateObject
        // throw instead of being ignored.
        if (a.TryGetProperty("bones", out var boneTimelines))
        {
            foreach (var bt in boneTimelines.EnumerateObject())
            {
                var bone = bones.FindIndex(x => x.Name == bt.Name);
                if (bone < 0)
                    throw new FormatException($"animation '{name}' keys bone '{bt.Name}', which does not exist");
                // The defaults are neutral for each kind: 0 for offsets that are added and 1 for
                // scales that are multiplied, so an omitted number leaves the setup pose
                // unchanged.
                AddKeys(timelines, bt.Value, "rotate", SkeletonData.TimelineKind.Rotate, bone, k => new Vector4(Number(k, "value", 0), 0, 0, 0));
                AddKeys(timelines, bt.Value, "translate", SkeletonData.TimelineKind.Translate, bone, k => new Vector4(Number(k, "x", 0), Number(k, "y", 0), 0, 0));
                AddKeys(timelines, bt.Value, "scale", SkeletonData.TimelineKind.Scale, bone, k => new Vector4(Number(k, "x", 1), Number(k, "y", 1), 0, 0));
            }
        }
        if (a.TryGetProperty("slots", out var slotTimelines))
        {
            foreach (var st in slotTimelines.EnumerateObject())
            {
                var slot = slots.FindIndex(x => x.Name == st.Name);
                if (slot < 0)
                    throw new FormatException($"animation '{name}' keys slot '{st.Name}', which does not exist");
                // Text is never null here, even for a key without a name, so Sample holds these
                // keys and does not blend them.
                AddKeys(timelines, st.Value, "attachment", SkeletonData.TimelineKind.Attachment, slot, _ => Vector4.Zero, k => Text(k, "name") ?? "");
                AddKeys(timelines, st.Value, "color", SkeletonData.TimelineKind.Color, slot, k => Color(k, "color"));
            }
        }
        // Sorted because Duration reads the last event and playback raises them in array order;
        // events at equal times keep their file order. The cast drops any fraction, so 2.9 becomes
        // 2.
        var events = Array(a, "events")
            .Select(e => new SkeletonEvent(Number(e, "time", 0), Text(e, "name") ?? "", (int)Number(e, "int", 0), Number(e, "float", 0), Text(e, "string")))
            .OrderBy(e => e.Time)
            .ToArray();
        return new SkeletonData.AnimationData(name, timelines.ToArray(), events);
    }

    /// <summary>
    /// Adds one timeline for a property of a bone or slot. An absent property adds none, so Apply
    /// leaves that part of the pose alone.
    /// </summary>
    private static void AddKeys(List<SkeletonData.Timeline> timelines, JsonElement owner, string property, SkeletonData.TimelineKind kind, int target,
        Func<JsonElement, Vector4> value, Func<JsonElement, string>? text = null)
    {
        if (!owner.TryGetProperty(property, out var keys))
            return;
        // ToArray runs the query now, while the JSON document is still open. The sort is stable,
        // so of two keys at the same time the later listed one takes over from there. Only the
        // exact text "stepped" makes a key hold; other curve values blend.
        var list = keys.EnumerateArray()
            .Select(k => new SkeletonData.Key(Number(k, "time", 0), value(k), Text(k, "curve") == "stepped", text?.Invoke(k)))
            .OrderBy(k => k.Time)
            .ToArray();
        timelines.Add(new SkeletonData.Timeline(kind, target, list));
    }

    /// <summary>
    /// An absent property or one of another kind reads as an empty list, but calling this on an
    /// element that is not an object throws.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement e, string property) =>
        e.TryGetProperty(property, out var a) && a.ValueKind == JsonValueKind.Array ? a.EnumerateArray() : [];

    private static string? Text(JsonElement e, string property) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// A number written as a string, such as "5", yields the fallback.
    /// </summary>
    private static float Number(JsonElement e, string property, float fallback) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    /// <summary>
    /// Absent or not an array gives opaque white; an array must hold exactly four numbers, so [1,
    /// 0, 0] throws.
    /// </summary>
    private static Vector4 Color(JsonElement e, string property)
    {
        if (!e.TryGetProperty(property, out var c) || c.ValueKind != JsonValueKind.Array)
            return Vector4.One;
        // GetSingle throws on an element that is not a number, which also ends the parse.
        var v = c.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        if (v.Length != 4)
            throw new FormatException($"a colour needs four numbers, not {v.Length}");
        return new Vector4(v[0], v[1], v[2], v[3]);
    }
}
