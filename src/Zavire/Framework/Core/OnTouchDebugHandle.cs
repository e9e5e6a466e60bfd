namespace Zavire.Framework.Core;

/// <summary>A touch debug text (never raised).</summary>
public delegate void OnTouchDebugHandle(string text);
