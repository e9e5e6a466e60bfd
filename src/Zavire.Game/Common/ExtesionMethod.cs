using System.Numerics;
using System.Text;
using Zavire.Engine;
using Zavire.Framework.Localization;
using Zavire.Framework.Logging;

namespace Zavire.Game.Common;

/// <summary>
/// The game's static helpers: the separator characters of its stored texts, number and time texts, the rotation of
/// a cycled level's cup strings, bottom access on an integer stack and scene-object placement. The number and time
/// texts reuse shared builders: main thread only.
/// </summary>
public static class ExtesionMethod
{
    /// <summary>The separators of the game's compact texts; <see cref="signStr"/> and <see cref="signChar"/> follow this order.</summary>
    public enum SignT
    {
        AddSign = 0,
        DownLineSign = 1,
        SemicolonSifg = 2,
        SlashSign = 3,
        colonSign = 4,
        nativSign = 5,
        specialSign = 6,
        precentSign = 7,
        xSign = 8,
        dotSign = 9,
    }

    public static readonly IReadOnlyList<string> signStr = ["+", "_", ";", "/", ":", "-", "#", "%", "X", "."];
    public static readonly IReadOnlyList<char> signChar = ['+', '_', ';', '/', ':', '-', '#', '%', 'X', '.'];
    public static readonly IReadOnlyList<string> numSingleStr = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    public static readonly IReadOnlyList<string> numDouStr = ["00", "01", "02", "03", "04", "05", "06", "07", "08", "09"];
    public static readonly IReadOnlyList<string> timeSign_en = ["d ", "h ", "m ", "s"];
    public static readonly IReadOnlyList<string> timeSign_zh = ["天 ", "时 ", "分 ", "秒"];

    [ThreadStatic] private static StringBuilder? s_intBuilder;
    [ThreadStatic] private static StringBuilder? s_textBuilder;

    private static StringBuilder IntBuilder => s_intBuilder ??= new StringBuilder(10);

    private static StringBuilder TextBuilder => s_textBuilder ??= new StringBuilder(10);

    public static string signEnumToStr(SignT sign) => signStr[(int)sign];

    public static char signEnumToChar(SignT sign) => signChar[(int)sign];

    /// <summary>Decimal text of the value; a single digit is padded to two with <paramref name="twoDigits"/>.</summary>
    public static string IntToString(int value, bool twoDigits)
    {
        // long: the magnitude of int.MinValue does not fit an int.
        var magnitude = Math.Abs((long)value);
        var digits = magnitude < 10
            ? (twoDigits ? numDouStr : numSingleStr)[(int)magnitude]
            : null;
        var sb = IntBuilder.Clear();
        if (value < 0)
            sb.Append(signEnumToStr(SignT.nativSign));
        if (digits is not null)
            return sb.Append(digits).ToString();
        var start = sb.Length;
        while (magnitude > 0)
        {
            sb.Insert(start, numSingleStr[(int)(magnitude % 10)]);
            magnitude /= 10;
        }
        return sb.ToString();
    }

    /// <summary>"+" and the value's text; the sign is not checked (-5 gives "+-5").</summary>
    public static string AddNumToString(int value) =>
        TextBuilder.Clear().Append(signEnumToStr(SignT.AddSign)).Append(IntToString(value, false)).ToString();

    /// <summary>The same text as <see cref="AddNumToString"/>, through a builder of its own.</summary>
    public static string GetAddSignStr(int value) =>
        new StringBuilder(10).Append(signEnumToStr(SignT.AddSign)).Append(IntToString(value, false)).ToString();

    public static string GetAddSignStr(string text) => signEnumToStr(SignT.AddSign) + text;

    /// <summary>Minutes (hours folded in) and seconds: "01:05", or "01m 05s" with units.</summary>
    public static string GetMinSecStr(int seconds, bool withUnits)
    {
        var signs = TimeSigns();
        var sb = TextBuilder.Clear()
            .Append(IntToString(seconds / 60, true))
            .Append(withUnits ? signs[2] : signEnumToStr(SignT.colonSign))
            .Append(IntToString(seconds % 60, true));
        if (withUnits)
            sb.Append(signs[3]);
        return sb.ToString();
    }

    /// <summary>Days and hours from 25 hours on, hours and minutes from one hour on, else minutes and seconds with units.</summary>
    public static string GetMinSecStr_H(int seconds, bool withUnits)
    {
        var hours = seconds / 3600;
        if (hours < 1)
            return GetMinSecStr(seconds, true);
        var signs = TimeSigns();
        var sb = TextBuilder.Clear();
        if (hours >= 25)
        {
            sb.Append(IntToString(hours / 24, true))
                .Append(withUnits ? signs[0] : signEnumToStr(SignT.colonSign))
                .Append(IntToString(hours % 24, true));
            if (withUnits)
                sb.Append(signs[1].TrimEnd());
            return sb.ToString();
        }
        sb.Append(IntToString(hours, true))
            .Append(withUnits ? signs[1] : signEnumToStr(SignT.colonSign))
            .Append(IntToString(seconds % 3600 / 60, true));
        if (withUnits)
            sb.Append(signs[2].TrimEnd());
        return sb.ToString();
    }

    /// <summary>The value scaled by ten until whole, and the number of scalings (2.5 gives 25 and 1).</summary>
    public static int FloatToInt(float value, out int decimals)
    {
        decimals = 0;
        // A float holds at most about 9 significant digits; stop there so a value that never becomes whole cannot loop.
        while (value != MathF.Truncate(value) && decimals < 9)
        {
            value *= 10;
            decimals++;
        }
        return (int)value;
    }

    /// <summary>
    /// Rotates the first (length - <paramref name="keepTail"/>) entries left by <paramref name="shift"/> in place;
    /// the last <paramref name="keepTail"/> entries (a level's empty cups) stay.
    /// </summary>
    public static void AdjuestStrSort(string[] texts, int shift, int keepTail)
    {
        CLog.LogByColor(LogTAG.GameTAG1, GameLog.Green, "循环系数：" + shift);
        var n = texts.Length - keepTail;
        if (n <= 0)
            return;
        var rotated = new string[n];
        for (var i = 0; i < n; i++)
            rotated[i] = texts[(shift + i) % n];
        Array.Copy(rotated, texts, n);
    }

    /// <summary>Pops the top, or with <paramref name="fromBottom"/> the bottom, of the stack (true means bottom here).</summary>
    public static int Pop(Stack<int> stack, bool fromBottom)
    {
        if (!fromBottom)
            return stack.Pop();
        var turned = Turn(stack);
        var value = turned.Pop();
        Refill(stack, turned);
        return value;
    }

    public static int Peek(Stack<int> stack, bool fromBottom)
    {
        if (!fromBottom)
            return stack.Peek();
        var turned = Turn(stack);
        var value = turned.Peek();
        Refill(stack, turned);
        return value;
    }

    /// <summary>Pushes onto the top, or with <paramref name="fromBottom"/> under the bottom.</summary>
    public static void Push(Stack<int> stack, int value, bool fromBottom)
    {
        if (!fromBottom)
        {
            stack.Push(value);
            return;
        }
        var turned = Turn(stack);
        stack.Push(value);
        Refill(stack, turned);
    }

    /// <summary>
    /// Gives <paramref name="target"/> the source's anchors, pivot, world position and rotation and local scale,
    /// first moving it under the source's parent with <paramref name="takeParent"/>.
    /// </summary>
    public static void Clone(RectTransform target, RectTransform source, bool takeParent)
    {
        if (takeParent)
            target.SetParent(source.Parent);
        target.AnchorMin = source.AnchorMin;
        target.AnchorMax = source.AnchorMax;
        target.Pivot = source.Pivot;
        target.Position = source.Position;
        target.Rotation = source.Rotation;
        target.LocalScale = source.LocalScale;
    }

    /// <summary>Puts the object under the parent with zero local position and angles and unit scale.</summary>
    public static void SceneObjectInitSetV(SceneObject obj, Transform? parent)
    {
        var transform = obj.Transform;
        transform.SetParent(parent, false);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalEulerAngles = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    private static IReadOnlyList<string> TimeSigns() =>
        LangModule.LangTypeStatic == ELangType.ZH_CN ? timeSign_zh : timeSign_en;

    private static Stack<int> Turn(Stack<int> stack)
    {
        var turned = new Stack<int>(stack.Count);
        while (stack.Count > 0)
            turned.Push(stack.Pop());
        return turned;
    }

    private static void Refill(Stack<int> stack, Stack<int> turned)
    {
        while (turned.Count > 0)
            stack.Push(turned.Pop());
    }
}
