using Zavire.Engine;

namespace Zavire.Game.Screens.Toolkit.Outlets;

/// <summary>One named part of a scene-object template.</summary>
public sealed class ModelOutletInfo
{
    public string NodeName = "";

    public Transform? transform;
}
