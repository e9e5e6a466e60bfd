using System.Runtime.InteropServices;

namespace Zavire.Engine.MonoGame;

/// <summary>
/// The OS clipboard, through the window library; the window registers it as the host's clipboard once the library
/// runs. Where the library cannot be reached the text stays in memory, so copying never fails.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    private readonly MemoryClipboard _fallback = new();
    private readonly SetText? _set;
    private readonly GetText? _get;
    private readonly Free? _free;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetText(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Free(IntPtr memory);

    public SdlClipboard()
    {
        if (!DisplayDpi.TryLoadLibrary(out var library)
            || !NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var set)
            || !NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var get)
            || !NativeLibrary.TryGetExport(library, "SDL_free", out var free))
            return;
        _set = Marshal.GetDelegateForFunctionPointer<SetText>(set);
        _get = Marshal.GetDelegateForFunctionPointer<GetText>(get);
        _free = Marshal.GetDelegateForFunctionPointer<Free>(free);
    }

    /// <summary>True when the text goes to the OS clipboard, false when it stays in memory.</summary>
    public bool IsSystemClipboard => _set is not null;

    public string Text
    {
        get
        {
            if (_get is null || _free is null)
                return _fallback.Text;
            var text = _get();
            if (text == IntPtr.Zero)
                return "";
            try
            {
                return Marshal.PtrToStringUTF8(text) ?? "";
            }
            finally
            {
                _free(text);
            }
        }
        set
        {
            if (_set is null)
            {
                _fallback.Text = value;
                return;
            }
            var utf8 = Marshal.StringToCoTaskMemUTF8(value ?? "");
            try
            {
                _set(utf8);
            }
            finally
            {
                Marshal.FreeCoTaskMem(utf8);
            }
        }
    }
}
