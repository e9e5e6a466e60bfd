namespace Zavire.Framework.UI;

/// <summary>One window class: its full name as <see cref="UIModule.Open"/> asks for it, its template folder below "UI/" and its constructor.</summary>
public sealed record WindowRegistration(Type Type, string FullName, string Folder, Func<BaseUI> Create);
