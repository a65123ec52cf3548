namespace Kestro.App;

/// <summary>The languages that a stored setting may name.</summary>
public enum Language
{
    Unspecified = 0,
    ChineseSimplified = 8,
    ChineseTraditional = 9,
    English = 14,
    French = 18,
    German = 20,
    Japanese = 27,
    Korean = 28,
}
