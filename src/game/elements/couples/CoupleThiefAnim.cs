using System.Diagnostics.CodeAnalysis;

namespace VL2;

/// <summary>The animation states of every couple model; each member's name is the name of its state.</summary>
public enum CoupleThiefAnim
{
    Ready = 0, ReadyGo = 1, GoRun = 2, Skidding = 3, Skidding_1 = 4, Run = 5, Run_1 = 6, Run_2 = 7, Run_3 = 8,
    Jump = 9, Jump_1 = 10, BeginJump = 11, BeginJump_1 = 12, SuperJump = 13, SuperJump_1 = 14, JumpBetween = 15,
    JumpBetween_1 = 16, Land = 17, Land_1 = 18, MirrorDance = 19, MirrorDance_1 = 20, MirrorDance_2 = 21,
    MirrorDance_3 = 22, CombineDance = 23, CombineDance_1 = 24, CombineDance_2 = 25, CombineDance_3 = 26,
    Dizziness = 27, MirrorMix = 28, Success = 29, Flutter_1 = 30, Flutter_2 = 31, Flutter_3 = 32, Flutter_4 = 33,
    Pass_1 = 34, Pass_2 = 35, Pass_3 = 36, JumpInView = 37, Jump01 = 38, Jump02 = 39, Jump03 = 40,
    MirrorDance_4 = 41, MirrorDance_5 = 42, CombineDance_4 = 43, CombineDance_5 = 44, MoveBegin = 45,

    /// <summary>How many members come before it; not a state.</summary>
    Length = 46,
}

/// <summary>The names of the couple states, by value: one table that every couple model reads.</summary>
public static class CoupleAnimNames
{
    // Every state name from Ready to MoveBegin; they never change, so no world needs a table of its own.
    private static readonly string[] Names =
        [.. Enumerable.Range(0, (int)CoupleThiefAnim.Length).Select(value => ((CoupleThiefAnim)value).ToString())];

    /// <summary>The name of a state, or false for a value outside the states.</summary>
    public static bool TryGet(int value, [NotNullWhen(true)] out string? name)
    {
        name = value is >= 0 and < (int)CoupleThiefAnim.Length ? Names[value] : null;
        return name is not null;
    }
}
