using Zavire.Engine;

namespace Zavire.Framework.Audio;

/// <summary>Every requested id plays at once as its own sound; sounds are reached by guid or by voice type.</summary>
public sealed class AudioParallel(SceneObject? parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private Dictionary<int, AudioActionBase>? s_Actions = new();
    private Action<int>? _onStart;
    private Action<int>? _onEnd;

    /// <summary>The node's sounds by guid, from their request to their end; null after <see cref="Destroy"/>.</summary>
    public IReadOnlyDictionary<int, AudioActionBase>? Actions => s_Actions;

    public override int[]? Play(int[]? ids)
    {
        if (ids is null || ids.Length == 0)
            return null;
        var guids = new int[ids.Length];
        for (var i = 0; i < ids.Length; i++)
            guids[i] = PlayOneAudio(ids[i]);
        return guids;
    }

    /// <summary>From now on the sounds are made under <paramref name="root"/>; the node's own object stays where it is.</summary>
    public override int[]? Play(SceneObject? root, int[]? ids)
    {
        if (root is null)
            return null;
        s_AudioRoot = root;
        return Play(ids);
    }

    /// <summary>Starts one sound and answers its guid, 0 for a row whose kind is unknown.</summary>
    public int PlayOneAudio(int audioId)
    {
        var action = NewAudio(getAudioType(audioId), audioId, _onStart ??= SendStart, _onEnd ??= OnAudioEnd);
        if (action is null)
            return 0;
        var guid = action.GetAudioGuid();
        // Registered before its clip loads, so a stop reaches a sound that is still loading.
        s_Actions?.Add(guid, action);
        action.Play();
        return guid;
    }

    public override void StopByGUID(int guid)
    {
        if (s_Actions is not null && s_Actions.TryGetValue(guid, out var action))
            action.Stop();
    }

    public override void Stop(int voiceType)
    {
        var actions = s_Actions;
        if (actions is null || actions.Count == 0)
            return;
        lock (actions)
        {
            // End callbacks inside the walk remove entries; the walk goes over a copy of the guids.
            foreach (var guid in actions.Keys.ToList())
            {
                if (!actions.TryGetValue(guid, out var action))
                    continue;
                if (voiceType == 0 || voiceType == (int)action.S_VoiceType)
                {
                    action.Stop();
                    actions.Remove(guid);
                }
            }
        }
    }

    public override void Pause(bool paused)
    {
        if (s_Actions is null)
            return;
        foreach (var action in s_Actions.Values.ToList())
        {
            if (action.GetAudioSource() is not null)
                action.Pause(paused);
        }
    }

    public override void Destroy()
    {
        s_Actions = null;
        SceneObject.Destroy(s_AudioRoot);
    }

    private void OnAudioEnd(int guid)
    {
        s_Actions?.Remove(guid);
        SendEnd(guid);
    }
}
