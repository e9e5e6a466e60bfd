using Zavire.Engine;

namespace Zavire.Game.Screens.Race;

/// <summary>
/// Materials a template hands to the views spawned under it, one per position, made once from their authored names.
/// The race start window's card row carries one for each card place.
/// </summary>
public sealed class MaterialList : Component
{
    /// <summary>The names of the materials, in position order.</summary>
    public string[] MaterialNames = [];

    private Material[]? _materials;

    /// <summary>One material per name, made once.</summary>
    public Material[] Materials => _materials ??= MaterialNames.Select(name => new Material(name)).ToArray();
}
