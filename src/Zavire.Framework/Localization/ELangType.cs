/*
 * Numbers the languages from 0 without gaps; GameFrameWorkLang casts the value to a column index
 * of LangList, so the first five must keep their order.
 */
namespace Zavire.Framework.Localization;

/// <summary>The language value used everywhere; 25 languages.</summary>
public enum ELangType
{
    ZH_CN = 0,
    ZH_TW = 1,
    EN = 2,
    JA = 3,
    KO = 4,
    RU = 5,
    SP = 6,
    Fr = 7,
    Po = 8,
    Ge = 9,
    AR = 10,
    It = 11,
    Ma = 12,
    Vi = 13,
    In = 14,
    Th = 15,
    PL = 16,
    Tr = 17,
    Sv = 18,
    Ro = 19,
    Nl = 20,
    Nb = 21,
    Fi = 22,
    Hu = 23,
    Cs = 24,
}
