namespace Zavire.Framework.Input;

/// <summary>A single touch or mouse event at a screen point (pixels, y up).</summary>
public delegate void OnTouchHandle(float x, float y);
