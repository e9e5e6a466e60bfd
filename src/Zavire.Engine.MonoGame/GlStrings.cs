using System.Runtime.InteropServices;

namespace Zavire.Engine.MonoGame;

/// <summary>The GL driver's vendor, renderer and version strings, read through the window library's GL loader.</summary>
internal static class GlStrings
{
    private const uint Vendor = 0x1F00;
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;
    private const uint MaxTextureSize = 0x0D33;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetString(uint name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegerv(uint name, out int value);

    /// <summary>"4.5 (Core Profile) Mesa" gives 45: the GL version stands for the shader level its language matches.</summary>
    internal static int ShaderLevelOf(string version)
    {
        var end = version.IndexOf(' ');
        var number = (end < 0 ? version : version[..end]).Split('.');
        return number.Length >= 2 && int.TryParse(number[0], out var major) && int.TryParse(number[1], out var minor) && major is >= 0 and < 100 && minor is >= 0 and < 10
            ? major * 10 + minor
            : 0;
    }

    /// <summary>What the current GL context tells; the headless answer where the loader cannot be reached.</summary>
    public static GraphicsDeviceInfo Read()
    {
        var getString = GlLoader.Find("glGetString");
        var getInteger = GlLoader.Find("glGetIntegerv");
        if (getString == IntPtr.Zero)
            return GraphicsDeviceInfo.Headless;
        var read = Marshal.GetDelegateForFunctionPointer<GetString>(getString);
        string Text(uint name) => Marshal.PtrToStringUTF8(read(name)) ?? "";
        var maxTexture = 0;
        if (getInteger != IntPtr.Zero)
            Marshal.GetDelegateForFunctionPointer<GetIntegerv>(getInteger)(MaxTextureSize, out maxTexture);
        var version = Text(Version);
        return new GraphicsDeviceInfo
        {
            ShaderLevel = ShaderLevelOf(version),
            DeviceName = Text(Renderer),
            DeviceVendor = Text(Vendor),
            DeviceType = "OpenGLCore",
            DeviceVersion = version,
            MaxTextureSize = maxTexture,
            SupportedRenderTargetCount = 1,
        };
    }
}
