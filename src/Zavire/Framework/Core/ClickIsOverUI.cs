using System.Numerics;
using Zavire.Engine;

namespace Zavire.Framework.Core;

/// <summary>Tests whether a screen point (pixels, y up) lies over a user-interface element.</summary>
// Incomplete: filled in when the UI toolkit's event system and raycasters land; until then there is no event system.
public sealed class ClickIsOverUI
{
    static ClickIsOverUI() => StaticResets.Register(() => Instance = new ClickIsOverUI());

    public static ClickIsOverUI Instance { get; private set; } = new();

    /// <summary>True when no user-interface event system runs, else when a pointer cast at the point hits anything.</summary>
    public bool IsPointerOverUIObject(Vector2 position) => true;
}
