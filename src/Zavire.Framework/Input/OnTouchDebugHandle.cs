namespace Zavire.Framework.Input;

/// <summary>A touch debug text (never raised).</summary>
public delegate void OnTouchDebugHandle(string text);
