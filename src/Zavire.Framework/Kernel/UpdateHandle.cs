namespace Zavire.Framework.Kernel;

/// <summary>A per-frame or fixed-step callback of <see cref="UpdateManager"/>; handles for the same method of the same object are equal.</summary>
public delegate void UpdateHandle();
