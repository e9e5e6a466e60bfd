using Zavire.Engine;

namespace Zavire.Framework.Input;

/// <summary>One key going down or up.</summary>
public delegate void OnKeyHandle(Key key);
