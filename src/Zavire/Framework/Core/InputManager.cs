namespace Zavire.Framework.Core;

/// <summary>The framework's touch, mouse and key input front.</summary>
// Incomplete: filled in when the input manager lands; it holds nothing to shut down yet.
public static class InputManager
{
    public static void Shutdown()
    {
    }
}
