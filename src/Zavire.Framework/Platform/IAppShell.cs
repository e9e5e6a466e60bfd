namespace Zavire.Framework.Platform;

/// <summary>The SDK steps of the framework's entry: its start, the home screen's entries, leaving the game and shutdown.</summary>
public interface IAppShell
{
    /// <summary>Starts the SDK root with the game's ads name ("game,model").</summary>
    void InitSDK(string adsGameName);

    /// <summary>The home screen was entered for the <paramref name="enterCount"/>th time, <paramref name="gameSeconds"/> into the run.</summary>
    void EnterHomeUI(int enterCount, float gameSeconds);

    void HideBanner();

    void Shutdown();
}
