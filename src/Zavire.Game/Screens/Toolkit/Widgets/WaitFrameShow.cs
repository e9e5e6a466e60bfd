using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Widgets;

/// <summary>Switches its objects on once <see cref="autoShowMT"/> milliseconds of game time have passed, when armed.</summary>
public sealed class WaitFrameShow : Component
{
    public SceneObject[]? activieCtrlMonos;

    public bool isAutoShow;

    public int autoShowMT = 1000;

    private float _elapsed = 1f;
    private float _delay;

    protected override void Awake()
    {
        _elapsed = 0f;
        _delay = autoShowMT / 1000f;
    }

    protected override void Update()
    {
        if (!isAutoShow)
            return;
        if (_elapsed < _delay)
        {
            _elapsed += Time.DeltaTime;
            return;
        }
        // No delay (0 or below) shows on the first frame rather than never.
        ShowOperaObjs(true);
        isAutoShow = false;
    }

    public void ShowOperaObjs(bool show)
    {
        if (activieCtrlMonos is null)
            return;
        foreach (var obj in activieCtrlMonos)
            obj?.SetActive(show);
    }
}
