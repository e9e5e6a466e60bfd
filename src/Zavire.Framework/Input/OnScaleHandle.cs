namespace Zavire.Framework.Input;

/// <summary>A pinch or scroll-wheel scale step.</summary>
public delegate void OnScaleHandle(float scale);
