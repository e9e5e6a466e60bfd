using Zavire.Engine;

namespace Zavire.Framework.Core;

/// <summary>The keys held at a key event.</summary>
public delegate void OnKeyHoldHandle(List<Key> keys);
