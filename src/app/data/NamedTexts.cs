namespace Kestro.App;

/// <summary>
/// The format of dictionaries and configurations: a name, a tab and a text on each line.
/// Blank lines and lines that begin with "#" are skipped.
/// </summary>
internal static class NamedTexts
{
    public static bool TryAdd(string source, Dictionary<string, string> texts)
    {
        var rows = source.ReplaceLineEndings("\n").Split('\n')
            .Where(line => !string.IsNullOrWhiteSpace(line) && !line.StartsWith('#'))
            .Select(line => line.Split('\t', 2))
            .ToList();
        if (rows.Exists(row => row.Length < 2))
            return false;
        foreach (var row in rows)
            texts[row[0]] = row[1];
        return true;
    }
}
