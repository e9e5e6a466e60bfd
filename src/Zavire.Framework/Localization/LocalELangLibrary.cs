namespace Zavire.Framework.Localization;

/// <summary>A set of languages whose texts the build carries: the flag of language value v is 1 &lt;&lt; v.</summary>
[Flags]
public enum LocalELangLibrary
{
    ZH_CN = 1 << 0,
    ZH_TW = 1 << 1,
    EN = 1 << 2,
    JA = 1 << 3,
    KO = 1 << 4,
    RU = 1 << 5,
    SP = 1 << 6,
    Fr = 1 << 7,
    Po = 1 << 8,
    Ge = 1 << 9,
    AR = 1 << 10,
    It = 1 << 11,
    Ma = 1 << 12,
    Vi = 1 << 13,
    In = 1 << 14,
    Th = 1 << 15,
    PL = 1 << 16,
    Tr = 1 << 17,
    Sv = 1 << 18,
    Ro = 1 << 19,
    Nl = 1 << 20,
    Nb = 1 << 21,
    Fi = 1 << 22,
    Hu = 1 << 23,
    Cs = 1 << 24,
}
