namespace Zavire.Framework.Storage;

/// <summary>Marks a saved data model class as belonging to one game; <see cref="AutoSyn"/> puts its file in the per-user folder and lets it sync.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ModelRegister : Attribute
{
    public ModelRegister(string gameName, bool autoSyn = true)
    {
        GameName = gameName;
        AutoSyn = autoSyn;
    }

    public string GameName { get; }

    public bool AutoSyn { get; }
}
