namespace Zavire.Engine;

public enum LoadSceneMode
{
    /// <summary>Unload every scene but the persistent one, then load.</summary>
    Single,
    /// <summary>Load beside the scenes already loaded.</summary>
    Additive,
}
