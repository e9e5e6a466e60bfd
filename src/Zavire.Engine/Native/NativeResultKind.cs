namespace Zavire.Engine;

/// <summary>The result kind a native static call asks for.</summary>
public enum NativeResultKind
{
    Void,
    Bool,
    Int,
    Long,
    Float,
    String,
}
