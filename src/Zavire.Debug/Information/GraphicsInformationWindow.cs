/*
 * Draws the graphics page from two sources: the device record looked up for the current host, and
 * fixed values for features that don't depend on the device. The rows that need their own
 * formatting come first, then a loop over s_capabilities adds one row per name. ShaderModelText
 * turns the numeric shader level into its usual text form.
 */
using System.Globalization;
using Zavire.Engine;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Information;

/// <summary>The graphics device as the window backend reports it, and what the renderer supports.</summary>
public sealed class GraphicsInformationWindow : ScrollableDebuggerWindowBase
{
    // The renderer draws sprites and text only: the capabilities below are the ones it does not use.
    private static readonly string[] s_capabilities =
    [
        "Graphics UV Starts At Top", "Min Constant Buffer Offset Alignment", "Has Hidden Surface Removal On GPU",
        "Has Dynamic Uniform Array Indexing In Fragment Shaders", "Has Mip Max Level", "Supports Sparse Textures",
        "Supports 3D Textures", "Supports Shadows", "Supports Raw Shadow Depth Sampling", "Supports Compute Shader",
        "Supports Instancing", "Supports 2D Array Textures", "Supports Motion Vectors", "Supports Cubemap Array Textures",
        "Supports 3D Render Textures", "Supports Texture Wrap Mirror Once", "Supports Graphics Fence",
        "Supports Async Compute", "Supports Multisampled Textures", "Supports Async GPU Readback",
        "Supports 32bits Index Buffer", "Supports Hardware Quad Topology", "Supports Mip Streaming",
        "Supports Multisample Auto Resolve", "Supports Separated Render Targets Blend", "Supports Set Constant Buffer",
    ];

    protected override void OnDrawScrollableWindow()
    {
        // Looked up at each draw, so the page holds no device record that could go stale.
        var device = GraphicsDeviceInfo.For(EngineHost.RequireCurrent());
        var c = CultureInfo.CurrentCulture;
        BeginSection("<b>Graphics Information</b>");
        DrawItem("Device ID", device.DeviceId.ToString(c));
        DrawItem("Device Name", device.DeviceName);
        DrawItem("Device Vendor ID", device.DeviceVendorId.ToString(c));
        DrawItem("Device Vendor", device.DeviceVendor);
        DrawItem("Device Type", device.DeviceType);
        DrawItem("Device Version", device.DeviceVersion);
        DrawItem("Memory Size", device.MemorySize.ToString(c) + " MB");
        DrawItem("Multi Threaded", Flag(device.MultiThreaded));
        DrawItem("Shader Level", ShaderModelText(device.ShaderLevel));
        DrawItem("Global Maximum LOD", int.MaxValue.ToString(c));
        DrawItem("Global Render Pipeline", "");
        DrawItem("Active Tier", "Tier1");
        DrawItem("Active Color Gamut", "sRGB");
        DrawItem("Preserve Frame Buffer Alpha", Flag(false));
        DrawItem("NPOT Support", "Full");
        DrawItem("Max Texture Size", device.MaxTextureSize.ToString(c));
        DrawItem("Supported Render Target Count", device.SupportedRenderTargetCount.ToString(c));
        DrawItem("Copy Texture Support", "None");
        DrawItem("Uses Reversed ZBuffer", Flag(false));
        DrawItem("Max Cubemap Size", "0");
        foreach (var name in s_capabilities)
        {
            // The name alone picks the value. Three entries are quantities and show "0"; of the
            // rest, two are on and the others off. So "Supports Texture Wrap Mirror Once" gives
            // "0", "Graphics UV Starts At Top" gives the true flag and "Supports Shadows" the
            // false one. The strings must match the array exactly: an entry renamed only there
            // would silently fall through to the false flag, and a newly added one shows as off
            // until it is named here.
            var counted = name is "Min Constant Buffer Offset Alignment" or "Supports Texture Wrap Mirror Once" or "Supports Multisampled Textures";
            DrawItem(name, counted ? "0" : Flag(name is "Graphics UV Starts At Top" or "Supports 32bits Index Buffer"));
        }
        EndSection();
    }

    /// <summary>
    /// The level holds major and minor version as tens and units: 45 gives "Shader Model 4.5" and
    /// 50 gives "Shader Model 5.0".
    /// </summary>
    internal static string ShaderModelText(int level) => Utility.Text.Format("Shader Model {0}.{1}", level / 10, level % 10);
}
