/*
 * Holds the immutable side of a 2D skeleton: setup bones and slots, plus animations stored as
 * timelines of sorted keys. Parse hands the JSON to SkeletonJson, which returns through Create. A
 * Skeleton builds its live bones and slots from the two lists, and SkeletonAnimation fetches an
 * AnimationData by name and calls Apply to write a moment of it into that Skeleton. Records refer
 * to bones and slots by list index, so list order must not change once built.
 */
using System.Numerics;
using System.Text.Json;

namespace Zavire.Engine.Animation;

/// <summary>
/// Bones, slots and named animations of a 2D skeleton, read from JSON:
/// <c>{"bones":[{"name","parent","x","y","rotation","scaleX","scaleY"}], "slots":[{"name","bone","attachment","color":[r,g,b,a]}],
/// "animations":{"name":{"bones":{"bone":{"rotate":[{"time","value"}],"translate":[{"time","x","y"}],"scale":[{"time","x","y"}]}},
/// "slots":{"slot":{"attachment":[{"time","name"}],"color":[{"time","color"}]}},"events":[{"time","name","int","float","string"}]}}}</c>.
/// Keys blend linearly unless they say <c>"curve":"stepped"</c>; rotation and translation add to the setup pose, scale multiplies it.
/// </summary>
public sealed class SkeletonData : EngineObject
{
    private readonly Dictionary<string, AnimationData> _animations;

    /// <summary>
    /// Keeps the passed collections without copying them, so the caller must not modify them
    /// afterwards.
    /// </summary>
    private SkeletonData(string name, List<BoneData> bones, List<SlotData> slots, Dictionary<string, AnimationData> animations) : base(name)
    {
        BoneList = bones;
        SlotList = slots;
        _animations = animations;
    }

    public IReadOnlyCollection<string> AnimationNames => _animations.Keys;

    /// <summary>
    /// A parent's index is lower than its children's; the Skeleton constructor relies on this to
    /// link bones in one pass.
    /// </summary>
    internal IReadOnlyList<BoneData> BoneList { get; }

    internal IReadOnlyList<SlotData> SlotList { get; }

    /// <summary>Seconds of the named animation: its last key or event; -1 when there is no such animation.</summary>
    public float GetDuration(string animation) => _animations.TryGetValue(animation, out var a) ? a.Duration : -1f;

    public bool HasAnimation(string animation) => _animations.ContainsKey(animation);

    /// <summary>Parses skeleton JSON.</summary>
    /// <returns>The data, or null after an error line naming the fault.</returns>
    public static SkeletonData? Parse(string name, string json)
    {
        try
        {
            // The document is disposed on return, so the reader must copy out what it keeps and
            // leave no lazy query over its elements.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return SkeletonJson.Read(name, doc.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Covers malformed JSON, the reader's own faults and elements of the wrong kind; other
            // exceptions reach the caller.
            EngineLog.Error($"Skeleton '{name}': bad data: {ex.Message}");
            return null;
        }
    }

    internal static SkeletonData Create(string name, List<BoneData> bones, List<SlotData> slots, Dictionary<string, AnimationData> animations) =>
        new(name, bones, slots, animations);

    internal AnimationData? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    /// <summary>
    /// Parent is an index into BoneList, or -1 for a root.
    /// </summary>
    internal sealed record BoneData(string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);

    internal sealed record SlotData(string Name, int Bone, string? Attachment, Color Color);

    /// <summary>A key: time (seconds), up to four values, and whether it holds until the next key.</summary>
    internal sealed record Key(float Time, Vector4 Value, bool Stepped, string? Text = null);

    /// <summary>
    /// The kind decides how a key is read: Rotate uses X, Translate and Scale use X and Y, Color
    /// uses all four values, and Attachment uses Text.
    /// </summary>
    internal enum TimelineKind
    {
        Rotate,
        Translate,
        Scale,
        Attachment,
        Color,
    }

    /// <summary>
    /// Target indexes the bones for Rotate, Translate and Scale, and the slots for the other kinds.
    /// Keys must be sorted by time, since sampling and Duration depend on it.
    /// </summary>
    internal sealed record Timeline(TimelineKind Kind, int Target, Key[] Keys);

    internal sealed class AnimationData(string name, Timeline[] timelines, SkeletonEvent[] events)
    {
        public string Name { get; } = name;

        public SkeletonEvent[] Events { get; } = events;

        /// <summary>
        /// Takes the last entry of each sorted array: timelines ending at 1 and 1.5 with a last
        /// event at 2 give 2.
        /// </summary>
        public float Duration { get; } = Math.Max(
            timelines.Length == 0 ? 0f : timelines.Max(t => t.Keys.Length == 0 ? 0f : t.Keys[^1].Time),
            events.Length == 0 ? 0f : events[^1].Time);

        /// <summary>Poses the skeleton at <paramref name="time"/> seconds; what no timeline drives stays as it is.</summary>
        public void Apply(Skeleton skeleton, float time)
        {
            foreach (var t in timelines)
            {
                if (t.Keys.Length == 0)
                    continue;
                var (value, text) = Sample(t.Keys, time);
                switch (t.Kind)
                {
                    case TimelineKind.Rotate:
                        var bone = skeleton.Bones[t.Target];
                        // Computed from the setup value, not the current one, so repeated calls do
                        // not accumulate. Degrees blend as plain numbers: 350 to 10 turns back
                        // through 180.
                        bone.Rotation = bone.Data.Rotation + value.X;
                        break;
                    case TimelineKind.Translate:
                        bone = skeleton.Bones[t.Target];
                        bone.X = bone.Data.X + value.X;
                        bone.Y = bone.Data.Y + value.Y;
                        break;
                    case TimelineKind.Scale:
                        bone = skeleton.Bones[t.Target];
                        // A setup scale of 2 with a key of 0.5 gives 1.
                        bone.ScaleX = bone.Data.ScaleX * value.X;
                        bone.ScaleY = bone.Data.ScaleY * value.Y;
                        break;
                    case TimelineKind.Attachment:
                        // Sample returns the first key for earlier times, so without this test the
                        // first attachment would show too soon.
                        if (time >= t.Keys[0].Time)
                            skeleton.Slots[t.Target].Attachment = text;
                        break;
                    default:
                        // Replaces the slot's colour outright instead of combining it with the
                        // setup colour.
                        skeleton.Slots[t.Target].Color = new Color(value.X, value.Y, value.Z, value.W);
                        break;
                }
            }
        }

        /// <summary>
        /// Needs at least one key; Apply skips empty timelines.
        /// </summary>
        private static (Vector4 Value, string? Text) Sample(Key[] keys, float time)
        {
            if (time <= keys[0].Time)
                return (keys[0].Value, keys[0].Text);
            for (var i = 1; i < keys.Length; i++)
            {
                // Skips keys at or before the time, so the segment found has a.Time <= time <
                // keys[i].Time. The division below therefore never has a zero divisor, even when
                // keys share a time.
                if (time >= keys[i].Time)
                    continue;
                var a = keys[i - 1];
                // Attachment names cannot blend, so a key with text holds as a stepped one does.
                if (a.Stepped || a.Text is not null)
                    return (a.Value, a.Text);
                // Keys at 1 and 3 sampled at 1.5 give 0.25, so values 10 and 30 blend to 15.
                var f = (time - a.Time) / (keys[i].Time - a.Time);
                return (Vector4.Lerp(a.Value, keys[i].Value, f), null);
            }
            return (keys[^1].Value, keys[^1].Text);
        }
    }
}
