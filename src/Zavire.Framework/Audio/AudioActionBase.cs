using Zavire.Engine;
using Zavire.Engine.Audio;
using Zavire.Framework.Kernel;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Audio;

/// <summary>
/// One sound: one row of the audio table, from loading its clip to reporting its end. Rented by a node from
/// <see cref="AudioActionPool"/> with a start and an end callback that receive its guid; it follows the global volumes
/// from its start. Once released and done with, the object goes back to the pool and plays a later sound of its kind
/// with a new guid, set up as a new one. Main thread only.
/// </summary>
public abstract class AudioActionBase
{
    private static int s_guidCounter;

    // The actions from their making to their release, which follow the global volumes through one listener: one
    // registration per sound was a new delegate and listener list at every play and every end.
    private static readonly List<AudioActionBase> s_live = [];
    private static readonly MsgDispatcher.EventHandler s_globalVolumeChange = OnGlobalVolumeChange;

    protected int s_UpdateId;
    protected int s_AudioId;
    protected int s_AudioGuid;
    protected float s_Vol = 1f;
    protected VoiceType s_VoiceType;
    protected SceneObject? s_AudioRoot;
    protected AudioData? s_AudioData;
    protected AudioSource? s_audioSource;
    protected Action<int>? s_StartCall;
    protected Action<int>? s_EndCall;

    // Made once per object: a new delegate per sound was an allocation at every play.
    private readonly UpdateHandle _update;
    private ClipHold _clipHold;
    private bool _disposed;
    private bool _pooled;
    // Play routines not yet finished: the object goes back to the pool only after them, so that none goes on with
    // a later sound's state.
    private int _routines;

    static AudioActionBase() => StaticResets.Register(() =>
    {
        s_guidCounter = 0;
        s_live.Clear();
    });

    private enum ClipHold
    {
        None,
        Loading,
        Held,
    }

    protected AudioActionBase() => _update = OnUpdate;

    /// <summary>The row's voice type; 0 until playback begins.</summary>
    public VoiceType S_VoiceType => s_VoiceType;

    /// <summary>The kind this class plays, the pool's key.</summary>
    public abstract AudioActionType Kind { get; }

    internal int AudioId => s_AudioId;

    /// <summary>True once disposed; a disposed action plays nothing more until the pool sets it up for a later sound.</summary>
    protected bool IsDisposed => _disposed;

    /// <summary>Starts playback; the sound begins once its clip has loaded. Returns at once.</summary>
    public void Play() => _ = PlayRoutine();

    /// <summary>Drops an action that has not started: its end is reported and it is released without playing.</summary>
    public void Drop() => EndUnplayed();

    public void Pause(bool paused)
    {
        if (!s_audioSource.IsAlive())
            return;
        if (paused)
            s_audioSource.Pause();
        else
            s_audioSource.UnPause();
        OnPause(paused);
    }

    public void Stop() => OnStop();

    /// <summary>
    /// Releases the per-frame hook, the volume listener, the sound object and the clip reference its load took; the
    /// object goes back to the pool once its play routine is over.
    /// </summary>
    public void Dispose()
    {
        if (s_UpdateId != 0)
        {
            UpdateManager.RemoveHandleById(s_UpdateId);
            s_UpdateId = 0;
        }
        s_live.Remove(this);
        _disposed = true;
        OnDispose();
        if (s_AudioData is not null)
        {
            // A clip still loading is given back when it arrives.
            if (_clipHold == ClipHold.Held)
            {
                AudioHelper.UnLoadAudioClip(s_AudioData.ResPath);
                _clipHold = ClipHold.None;
            }
            if (_clipHold == ClipHold.None)
                s_AudioData = null;
        }
        if (_routines == 0)
            ReturnToPool();
    }

    public bool IsPlaying() => s_audioSource.IsAlive() && s_audioSource.IsPlaying;

    public void Mute(bool mute)
    {
        if (s_audioSource.IsAlive())
            s_audioSource.Mute = mute;
    }

    public int GetAudioGuid() => s_AudioGuid;

    public AudioSource? GetAudioSource() => s_audioSource;

    public virtual void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (type == s_VoiceType && s_audioSource.IsAlive())
            s_audioSource.Volume = s_Vol * volume;
    }

    /// <summary>Its clip stays loaded after the action ends, for the next play (short one-shot sounds).</summary>
    protected virtual bool KeepsClip => false;

    /// <summary>Sets the kind's own fields as a new object has them: called at the start of every sound, on a reused object too.</summary>
    protected abstract void OnBegin();

    /// <summary>Sets up and starts the engine source; null when nothing plays.</summary>
    protected abstract ValueTask<AudioSource?> OnPlay(AudioData data);

    protected abstract void OnPause(bool paused);

    protected abstract void OnStop();

    protected abstract void OnUpdate();

    protected abstract void OnDispose();

    protected void OnStartCall() => s_StartCall?.Invoke(s_AudioGuid);

    protected void OnEndCall() => s_EndCall?.Invoke(s_AudioGuid);

    protected float GetSettingVolume() => s_VoiceType switch
    {
        VoiceType.Sound => GlobalData.SoundGameVolume,
        VoiceType.Music => GlobalData.MusicGameVolume,
        _ => 1f,
    };

    protected static float RowVolume(AudioData data) => data.Vol > 0f ? data.Vol : 1f;

    /// <summary>
    /// Loads the row's clip. A clip that arrives after the action was disposed is given back at once and never plays.
    /// </summary>
    protected async ValueTask<AudioClip?> LoadClip(AudioData data)
    {
        // A kept clip is the helper's: this action takes no reference and gives none back.
        if (KeepsClip && AudioHelper.TryGetKeptClip(data.ResPath, out var kept))
            return kept;
        _clipHold = ClipHold.Loading;
        var clip = await AudioHelper.LoadAudioClip(data.ResPath);
        if (_disposed)
        {
            AudioHelper.UnLoadAudioClip(data.ResPath);
            _clipHold = ClipHold.None;
            s_AudioData = null;
            return null;
        }
        _clipHold = KeepsClip && clip is not null && AudioHelper.KeepClip(data.ResPath, clip) ? ClipHold.None : ClipHold.Held;
        return clip;
    }

    /// <summary>
    /// The engine source every kind plays through: placed by the row, stopped until the kind's settings are in; a new
    /// one is named <paramref name="prefix"/> and the guid.
    /// </summary>
    protected AudioSource? SetUpSource(AudioData data, string prefix, AudioClip clip, float volume, bool loop)
    {
        var source = AudioHelper.CreateAudioSource(s_AudioRoot, prefix, s_AudioGuid, clip);
        if (source is null)
            return null;
        source.SpatialBlend = data.Atype == (int)AudioMode.A2D ? 0f : 1f;
        if (data.Atype == (int)AudioMode.A3D)
            source.DopplerLevel = 0f;
        source.Clip = clip;
        source.Volume = volume;
        source.Time = data.StartTime;
        source.Loop = loop;
        source.Play();
        return source;
    }

    /// <summary>
    /// Ends an action that will never be heard (no row, no root, no clip, or dropped from a queue): its end is
    /// reported and it is released, so no node waits for it.
    /// </summary>
    protected void EndUnplayed()
    {
        if (_disposed)
            return;
        OnEndCall();
        Dispose();
    }

    /// <summary>Sets the object up for a new sound, every field as a new object has it, with a new guid.</summary>
    internal void Begin(SceneObject? root, int audioId, Action<int>? onStart, Action<int>? onEnd)
    {
        s_AudioRoot = root;
        s_AudioId = audioId;
        s_StartCall = onStart;
        s_EndCall = onEnd;
        // A counter rather than an identity hash: hashes may repeat among live objects.
        s_AudioGuid = Interlocked.Increment(ref s_guidCounter);
        (s_Vol, s_VoiceType, s_AudioData, s_audioSource) = (1f, default, null, null);
        (_clipHold, _disposed, _pooled) = (ClipHold.None, false, false);
        OnBegin();
        s_UpdateId = UpdateManager.AddHandle(_update);
        if (!MsgDispatcher.HasEventListener(GlobalEventType.GlobalVolumeChange, s_globalVolumeChange))
            MsgDispatcher.AddEventListener(GlobalEventType.GlobalVolumeChange, s_globalVolumeChange);
        s_live.Add(this);
    }

    // A pooled object holds no node, root or callback of the sound it played.
    private void ReturnToPool()
    {
        if (_pooled)
            return;
        _pooled = true;
        (s_AudioRoot, s_StartCall, s_EndCall) = (null, null, null);
        AudioActionPool.Return(this);
    }

    private async Task PlayRoutine()
    {
        _routines++;
        try
        {
            if (_disposed)
                return;
            var data = AudioManager.Instance.GetAudioData(s_AudioId);
            s_AudioData = data;
            if (data is null || !s_AudioRoot.IsAlive())
            {
                EndUnplayed();
                return;
            }
            s_Vol = RowVolume(data);
            s_VoiceType = data.VoiceType;
            var source = await OnPlay(data);
            if (_disposed)
                return;
            s_audioSource = source;
            if (source is null)
                EndUnplayed();
            else
                OnStartCall();
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, "Audio action " + s_AudioId);
        }
        finally
        {
            if (--_routines == 0 && _disposed)
                ReturnToPool();
        }
    }

    private static void OnGlobalVolumeChange(object?[]? args)
    {
        if (args is null || args.Length < 2 || args[0] is not VoiceType type || args[1] is not float volume)
            return;
        for (var i = 0; i < s_live.Count; i++)
            s_live[i].RefreshAudioVolume(type, volume);
    }
}
