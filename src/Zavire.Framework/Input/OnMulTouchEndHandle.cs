namespace Zavire.Framework.Input;

/// <summary>The first frame without touches after any touch.</summary>
public delegate void OnMulTouchEndHandle();
