using System.Text;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Utilities;
using Zavire.Game.Common;
using Zavire.Game.Levels;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Ranking;

/// <summary>
/// Draws computer players' looks: texts of a picture sprite (a head, or a flag in country mode) and a display name
/// joined by ";", the language (or country) of each drawn by weight or taken in list order. Main thread.
/// </summary>
public class RankInfoData_Name
{
    /// <summary>The result of the last draw.</summary>
    public List<string> nameList = new();

    /// <summary>Key (language or country id) → names to draw for it; <see cref="KeyOrder"/> keeps the order keys came in.</summary>
    public Dictionary<int, int> keyCounts = new();

    private readonly List<int> _keyOrder = new();
    private readonly StringBuilder _text = new(32);

    /// <summary>The keys of <see cref="keyCounts"/> in the order they were first added.</summary>
    public IReadOnlyList<int> KeyOrder => _keyOrder;

    private static ConfigMgr Config => ConfigMgr.Instance;

    private static bool CountryMode => ControlBase<RankControl>.I.isUseCountryFlg;

    /// <summary><paramref name="count"/> name texts; with <paramref name="sequential"/> the keys are taken in list order,
    /// else drawn by weight. An empty key list or name table gives an empty list and a log line.</summary>
    public List<string> RandAIInfo(int count, bool sequential)
    {
        keyCounts.Clear();
        _keyOrder.Clear();
        var source = CountryMode ? Config.countryRandomList : Config.nameRandomList;
        if (source.Count == 0 && count > 0)
        {
            CLog.Error("电脑玩家名字的语言或国家权重表为空，无法生成名字");
            return nameList = new List<string>();
        }
        DrawKeyCounts(count, source, !sequential);
        return nameList = BuildNameList();
    }

    /// <summary>The row's name column of a language type; every value without a column of its own (VI and others) takes <c>en</c>.</summary>
    public static string GetNameByLang(int langType, AINameConfig row) => (AINameLangeType)langType switch
    {
        AINameLangeType.ZH_CN => row.zh_ch,
        AINameLangeType.ZH_TW => row.zh_tw,
        AINameLangeType.JA => row.ja,
        AINameLangeType.KO => row.ko,
        AINameLangeType.RU => row.ru,
        AINameLangeType.SP => row.sp,
        AINameLangeType.FR => row.fr,
        AINameLangeType.PO => row.po,
        AINameLangeType.GE => row.ge,
        AINameLangeType.IN => row.In,
        AINameLangeType.IT => row.It,
        AINameLangeType.MA => row.Ma,
        _ => row.en,
    } ?? "";

    /// <summary>
    /// <paramref name="count"/> name ids among <paramref name="rows"/> rows: distinct random ids 1 … rows when there are
    /// enough rows, else rows, 1, 2, … in turn. Empty without rows.
    /// </summary>
    public static int[] PickNameIds(int count, int rows)
    {
        if (count <= 0 || rows <= 0)
            return [];
        if (rows >= count)
            return RandomHelper.Randoms(count, 1, rows + 1) ?? [];
        var ids = new int[count];
        for (var i = 0; i < count; i++)
            ids[i] = i % rows == 0 ? rows : i % rows;
        return ids;
    }

    private void DrawKeyCounts(int count, List<RandomData> source, bool weighted)
    {
        var size = source.Count;
        var draws = count;
        if (size > 0 && count >= size)
        {
            foreach (var entry in source)
                AddKey(entry.Value, count / size);
            draws = count % size;
        }
        for (var i = 0; i < draws; i++)
        {
            var entry = weighted ? RandomHelper.GetRandomWeight(source, 1)?[0] : source[i];
            if (entry is not null)
                AddKey(entry.Value, 1);
        }
    }

    private void AddKey(int key, int n)
    {
        if (keyCounts.TryGetValue(key, out var had))
        {
            keyCounts[key] = had + n;
            return;
        }
        keyCounts[key] = n;
        _keyOrder.Add(key);
    }

    private List<string> BuildNameList()
    {
        var list = new List<string>();
        var rows = Config.dicAIName.Count;
        if (rows == 0 && _keyOrder.Count > 0)
            CLog.Error("AINameConfig为空，无法生成电脑玩家名字");
        var sign = ExtesionMethod.signEnumToStr(ExtesionMethod.SignT.SemicolonSifg);
        foreach (var key in _keyOrder)
        {
            foreach (var id in PickNameIds(keyCounts[key], rows))
            {
                var name = Config.dicAIName.TryGetValue(id, out var row) ? GetNameByLang(GetLangType(key), row) : "";
                var text = _text.Clear().Append(GetImageName(key)).Append(sign).Append(name).ToString();
                // Never after the last one: a new text goes somewhere before it, or first in an empty list.
                list.Insert(list.Count == 0 ? 0 : RandomHelper.Random(0, list.Count - 1), text);
            }
        }
        return list;
    }

    private static string GetImageName(int key) =>
        CountryMode ? Config.dicCountryConfig.GetValueOrDefault(key)?.countryFlagName ?? "" : Config.GetAIRandomHeadName();

    private static int GetLangType(int key) => CountryMode ? Config.dicCountryConfig.GetValueOrDefault(key)?.LangKey ?? 0 : key;
}
