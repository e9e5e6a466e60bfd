namespace Zavire.Sdk.Ads;

/// <summary>A rewarded-video button's event with one bool; listeners are added one by one and removed all at once.</summary>
public sealed class VideoBtnEvent
{
    private readonly List<Action<bool>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<bool> listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(bool value)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Zavire.Engine.EngineLog.Exception(ex, "video button listener");
            }
        }
    }
}
