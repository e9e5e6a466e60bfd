using Zavire.Engine;

namespace Zavire.Framework.Input;

/// <summary>The keys held at a key event.</summary>
public delegate void OnKeyHoldHandle(List<Key> keys);
