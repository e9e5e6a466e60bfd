using System.Reflection;

namespace Zavire.Framework.Localization;

/// <summary>The per-language columns of a localisation row, in language order: the row's fields after its "id".</summary>
internal sealed class LangColumns<TRow, TValue> where TValue : class
{
    private readonly FieldInfo[] _fields = typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.Name != "id" && f.FieldType == typeof(TValue))
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    public LangColumns()
    {
        if (_fields.Length != Enum.GetValues<ELangType>().Length)
            throw new InvalidOperationException($"{typeof(TRow).Name} needs one column per language.");
    }

    public TValue? Get(TRow row, ELangType lang) =>
        (uint)lang < (uint)_fields.Length ? (TValue?)_fields[(int)lang].GetValue(row) : null;
}
