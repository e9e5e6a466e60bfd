using Zavire.Engine;

namespace Zavire.Framework.Core;

/// <summary>One key going down or up.</summary>
public delegate void OnKeyHandle(Key key);
