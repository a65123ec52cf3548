/*
 * Adds small text helpers that are called as if they were string methods.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestro;

public static class StringExt
{
    /// <summary>
    /// May be called on null, since an extension call passes its target as an argument; after a
    /// false result the compiler treats the text as not null.
    /// </summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? target) => string.IsNullOrEmpty(target);

    /// <summary>
    /// Positions count from 0 in ascending order: "a,b,c" with ',' gives 1 and 3, and no match
    /// gives an empty list.
    /// </summary>
    public static List<int> AllIndexOf(this string target, char value) =>
        [.. Enumerable.Range(0, target.Length).Where(i => target[i] == value)];

    /// <summary>
    /// Drops white space inside the text as well as at its ends, including the ideographic space: "
    /// a b " becomes "ab".
    /// </summary>
    public static string RemoveWhitespace(this string target) =>
        string.Concat(target.Where(c => !char.IsWhiteSpace(c)));
}
