namespace Zavire.Framework.Input;

/// <summary>Several live touches of one frame.</summary>
public delegate void OnMulTouchHandle(int count, List<MulTouchData> touches);
