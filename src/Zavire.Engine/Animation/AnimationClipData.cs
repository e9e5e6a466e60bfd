namespace Zavire.Engine.Animation;

/// <summary>
/// A clip as authored in a template or a JSON text: its name, wrap mode, curves and events, each a plain record that
/// the template reader fills by member name. <see cref="ToClip"/> makes the playable clip.
/// </summary>
public sealed class AnimationClipData
{
    public string Name { get; set; } = "clip";

    public AnimationWrapMode WrapMode { get; set; }

    public List<Curve> Curves { get; set; } = new();

    public List<Event> Events { get; set; } = new();

    /// <summary>One animated value: the object's path under the animated root, the property and its keys.</summary>
    public sealed class Curve
    {
        public string Path { get; set; } = "";

        public string Property { get; set; } = "";

        public List<Keyframe> Keys { get; set; } = new();
    }

    public sealed class Event
    {
        public float Time { get; set; }

        public string FunctionName { get; set; } = "";

        public string? StringParameter { get; set; }
    }

    /// <summary>The playable clip; curves without keys and events without a function are left out with a warning.</summary>
    public AnimationClip ToClip()
    {
        var clip = new AnimationClip(Name) { WrapMode = WrapMode };
        foreach (var c in Curves)
        {
            if (c.Keys.Count == 0 || c.Property.Length == 0)
            {
                EngineLog.Warning($"Animation clip '{Name}': the curve of '{c.Path}' '{c.Property}' has no keys or no property; left out.");
                continue;
            }
            clip.SetCurve(c.Path, c.Property, new AnimationCurve([.. c.Keys]));
        }
        foreach (var e in Events)
        {
            if (e.FunctionName.Length == 0)
            {
                EngineLog.Warning($"Animation clip '{Name}': an event at {e.Time} s names no function; left out.");
                continue;
            }
            clip.AddEvent(new AnimationEvent(e.Time, e.FunctionName, e.StringParameter));
        }
        return clip;
    }
}
