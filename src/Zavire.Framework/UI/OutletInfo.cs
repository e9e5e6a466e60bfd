using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>One named part of a template, authored with it: {"Name":"btnClose","ComponentType":"Button","Object":{"ref":"BtnClose"}}.</summary>
public sealed class OutletInfo
{
    /// <summary>Unique within one template.</summary>
    public string Name = "";

    /// <summary>The component type chosen when the template was authored; nothing reads it at run time.</summary>
    public string ComponentType = "";

    /// <summary>The referenced object; only a scene object counts.</summary>
    public EngineObject? Object;
}
