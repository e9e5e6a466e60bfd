namespace Zavire.Engine;

/// <summary>What the renderer reports of the graphics device; the window backend registers its own, headless hosts have <see cref="Headless"/>.</summary>
public sealed record GraphicsDeviceInfo
{
    public static GraphicsDeviceInfo Headless { get; } = new();

    public int DeviceId { get; init; }

    public string DeviceName { get; init; } = "Null Device";

    public int DeviceVendorId { get; init; }

    public string DeviceVendor { get; init; } = "";

    /// <summary>The graphics interface in use, such as "OpenGLCore"; "Null" without one.</summary>
    public string DeviceType { get; init; } = "Null";

    public string DeviceVersion { get; init; } = "";

    /// <summary>Graphics memory in MB; 0 when unknown.</summary>
    public int MemorySize { get; init; }

    public bool MultiThreaded { get; init; }

    /// <summary>Shader capability level (45 means model 4.5).</summary>
    public int ShaderLevel { get; init; }

    /// <summary>Largest texture side in pixels; 0 without a device.</summary>
    public int MaxTextureSize { get; init; }

    public int SupportedRenderTargetCount { get; init; }

    /// <summary>The host's device: what the backend registered, else <see cref="Headless"/>.</summary>
    public static GraphicsDeviceInfo For(EngineHost host) =>
        host.Services.TryGet<GraphicsDeviceInfo>(out var info) ? info : Headless;
}
