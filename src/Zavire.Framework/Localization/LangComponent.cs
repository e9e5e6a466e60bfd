using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Framework.Localization;

/// <summary>
/// A component that shows something of <see cref="key"/> in the current language on a component of its object
/// (<see cref="Target"/>, found when first needed). Writing another key shows it at once, also before the start.
/// </summary>
public abstract class LangComponent<TTarget> : Component, IUILang where TTarget : class
{
    public string key = "";

    private TTarget? _target;
    private bool _looked;

    public string Key
    {
        get => key;
        set
        {
            if (value == key)
                return;
            key = value;
            OnKeyChanged();
        }
    }

    public abstract string Value { get; set; }

    /// <summary>The component of the object this shows on; null when the object has none.</summary>
    public TTarget? Target
    {
        get
        {
            if (!_looked)
            {
                _target = SceneObject.GetComponent<TTarget>();
                _looked = true;
            }
            return _target;
        }
    }

    public abstract void Refresh();

    protected virtual void OnKeyChanged() => Refresh();
}
