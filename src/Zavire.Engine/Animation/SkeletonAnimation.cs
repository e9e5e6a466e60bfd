using System.Numerics;

namespace Zavire.Engine.Animation;

/// <summary>
/// Plays named animations of a <see cref="SkeletonData"/> on a live <see cref="Skeleton"/>: one current track and a queue,
/// advanced by scaled frame time × <see cref="TimeScale"/> in the update, with start, event, complete and end callbacks.
/// Drawn by the renderer among the canvases by sorting layer and order.
/// </summary>
public sealed class SkeletonAnimation : Component, Effects.ISortedRenderer
{
    private readonly Queue<SkeletonTrack> _queue = new();
    private SkeletonData? _data;
    private float _waited;

    public string SortingLayerName { get; set; } = "";

    /// <summary>Where slot attachments find their images, by attachment name.</summary>
    public SpriteAtlas? Atlas { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The data to play; setting it builds a new skeleton in its setup pose and clears the track.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            ClearTrack();
            _data = value;
            Skeleton = value is null ? null : new Skeleton(value);
        }
    }

    /// <summary>The posed skeleton, or null without data.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>Played when the component starts, if set.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Whether the starting animation loops.</summary>
    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1f;

    /// <summary>The playing track, or null.</summary>
    public SkeletonTrack? Current { get; private set; }

    /// <summary>Replaces the current track (its End is raised) and the queue with <paramref name="animation"/> from its start.</summary>
    /// <returns>The new track, or null with a warning when there is no data or no such animation.</returns>
    public SkeletonTrack? SetAnimation(string animation, bool loop)
    {
        var data = Find(animation);
        if (data is null)
            return null;
        ClearTrack();
        Begin(new SkeletonTrack(data, loop, 0f));
        return Current;
    }

    /// <summary>Queues <paramref name="animation"/> to start <paramref name="delay"/> seconds after the current track completes
    /// (at once when nothing plays).</summary>
    public SkeletonTrack? AddAnimation(string animation, bool loop, float delay = 0f)
    {
        var data = Find(animation);
        if (data is null)
            return null;
        var track = new SkeletonTrack(data, loop, Math.Max(0f, delay));
        if (Current is null)
            Begin(track);
        else
            _queue.Enqueue(track);
        return track;
    }

    /// <summary>Stops the current track (its End is raised) and drops the queue; the pose stays.</summary>
    public void ClearTrack()
    {
        _queue.Clear();
        var current = Current;
        Current = null;
        current?.RaiseEnd();
    }

    protected internal override void OnEnable() => UISystem.Of(SceneObject.Host).AddRenderer(this);

    protected internal override void OnDisable() => UISystem.Of(SceneObject.Host).RemoveRenderer(this);

    /// <summary>Each slot's attachment image, back to front, placed by its pivot on the slot's bone (skeleton units are the object's local units, one per sprite pixel).</summary>
    public void Render(RenderList list)
    {
        if (Skeleton is null)
            return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        var toWorld = Transform.LocalToWorld;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var slot in Skeleton.Slots)
        {
            if (slot.Attachment is not { } name || Atlas?.GetSprite(name) is not { } sprite)
                continue;
            var size = sprite.Rect.Size;
            var min = -sprite.Pivot * size;
            var bone = slot.Bone.World;
            corners[0] = Place(new Vector2(min.X, min.Y), bone, toWorld);
            corners[1] = Place(new Vector2(min.X + size.X, min.Y), bone, toWorld);
            corners[2] = Place(min + size, bone, toWorld);
            corners[3] = Place(new Vector2(min.X, min.Y + size.Y), bone, toWorld);
            Effects.SpriteQuads.Add(list, sprite, corners, slot.Color, canvas, SceneObject);
        }
    }

    private static Vector3 Place(Vector2 point, Matrix3x2 bone, Matrix4x4 toWorld) =>
        Vector3.Transform(new Vector3(Vector2.Transform(point, bone), 0f), toWorld);

    protected internal override void Start()
    {
        if (!string.IsNullOrEmpty(AnimationName) && Current is null)
            SetAnimation(AnimationName, Loop);
    }

    protected internal override void Update() => Advance(SceneObject.Host.Clock.DeltaTime * TimeScale);

    /// <summary>Moves playback on by <paramref name="dt"/> seconds and poses the skeleton.</summary>
    public void Advance(float dt)
    {
        var track = Current;
        if (track is null || Skeleton is null || dt <= 0f)
            return;
        var from = track.TrackTime;
        var to = from + dt * track.TimeScale;
        track.TrackTime = to;
        RaisePasses(track, from, to);
        if (track != Current)
            return; // a callback changed the track
        Pose(track);
        if (track == Current && _queue.Count > 0 && (track.IsComplete || (track.Loop && to >= track.Duration)))
            StartQueued(track, dt);
    }

    private void StartQueued(SkeletonTrack finished, float dt)
    {
        var next = _queue.Peek();
        _waited += dt;
        if (_waited < next.Delay)
            return;
        _queue.Dequeue();
        _waited = 0f;
        Current = null;
        finished.RaiseEnd();
        Begin(next);
    }

    private void Begin(SkeletonTrack track)
    {
        Current = track;
        _waited = 0f;
        track.TrackTime = 0f;
        track.RaiseStart();
        if (Current == track)
        {
            RaisePasses(track, -1f, 0f);
            Pose(track);
        }
    }

    private void Pose(SkeletonTrack track)
    {
        Skeleton!.SetToSetupPose();
        track.Data.Apply(Skeleton, track.PoseTime());
        Skeleton.UpdateWorldTransform();
    }

    // Events in (from, to] and the completion of each pass that ends there, in time order; stops when a callback changes the track.
    private void RaisePasses(SkeletonTrack track, float from, float to)
    {
        var duration = track.Duration;
        var passes = track.Loop && duration > 0f;
        var pass = passes ? MathF.Floor(Math.Max(from, 0f) / duration) : 0f;
        while (track == Current)
        {
            var start = pass * duration;
            var end = passes ? start + duration : duration;
            foreach (var e in track.Data.Events)
            {
                var t = start + e.Time;
                if (t > from && t <= to && track == Current)
                    track.RaiseEvent(e);
            }
            if (end > from && end <= to && track == Current)
                track.RaiseComplete();
            if (!passes || end >= to)
                break;
            pass++;
        }
    }

    private SkeletonData.AnimationData? Find(string animation)
    {
        if (_data?.FindAnimation(animation) is { } found)
            return found;
        SceneObject.Host.Log.Warning(_data is null
            ? $"SkeletonAnimation on '{SceneObject.Name}' has no skeleton data to play '{animation}'."
            : $"Skeleton '{_data.Name}' has no animation '{animation}'.");
        return null;
    }
}
