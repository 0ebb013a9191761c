namespace Veloria.Engine;

/// <summary>The languages that a device can report. Names and numbers are stored, and must not change.</summary>
public enum SystemLanguage
{
    Afrikaans = 0,
    Arabic = 1,
    Chinese = 6,
    Dutch = 9,
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Russian = 30,
    Spanish = 34,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
