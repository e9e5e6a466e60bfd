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
    private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetString(uint name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegerv(uint name, out int value);

    /// <summary>What the current GL context tells; the headless answer where the loader cannot be reached.</summary>
    public static GraphicsDeviceInfo Read()
    {
        try
        {
            if (!DisplayDpi.TryLoadLibrary(out var library)
                || !NativeLibrary.TryGetExport(library, "SDL_GL_GetProcAddress", out var loaderExport))
                return GraphicsDeviceInfo.Headless;
            var loader = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(loaderExport);
            var getString = loader("glGetString");
            var getInteger = loader("glGetIntegerv");
            if (getString == IntPtr.Zero)
                return GraphicsDeviceInfo.Headless;
            var read = Marshal.GetDelegateForFunctionPointer<GetString>(getString);
            string Text(uint name) => Marshal.PtrToStringUTF8(read(name)) ?? "";
            var maxTexture = 0;
            if (getInteger != IntPtr.Zero)
                Marshal.GetDelegateForFunctionPointer<GetIntegerv>(getInteger)(MaxTextureSize, out maxTexture);
            return new GraphicsDeviceInfo
            {
                DeviceName = Text(Renderer),
                DeviceVendor = Text(Vendor),
                DeviceType = "OpenGLCore",
                DeviceVersion = Text(Version),
                MaxTextureSize = maxTexture,
                SupportedRenderTargetCount = 1,
            };
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return GraphicsDeviceInfo.Headless;
        }
    }
}
