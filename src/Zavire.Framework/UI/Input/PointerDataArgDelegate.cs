using Zavire.Engine;

namespace Zavire.Framework.UI.Input;

/// <summary>A click action that also receives an argument chosen when it was bound.</summary>
public delegate void PointerDataArgDelegate(object? arg, PointerEventData eventData);
