namespace Zavire.Engine;

/// <summary>What a draw does with the stencil buffer, against <see cref="RenderCommand.StencilRef"/> (the number of enclosing masks).</summary>
public enum StencilMode
{
    /// <summary>The stencil is not used.</summary>
    None,
    /// <summary>A mask's shape: where the stencil equals the reference, raise it by one.</summary>
    Write,
    /// <summary>After a mask's children: where the stencil equals the reference, lower it by one.</summary>
    Erase,
    /// <summary>Drawn where the stencil equals the reference (inside all enclosing masks).</summary>
    Inside,
    /// <summary>Drawn where the stencil differs from the reference (outside the enclosing masks).</summary>
    Outside,
}
