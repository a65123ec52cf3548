/*
 * Turns finished puzzles into lines of text and overwrites the data files under the repository
 * folder. A puzzle's place in its list gives its row number, from 1 for levels and from
 * RealHandLevels.FirstRow for real handwriting, and the same number goes into the word table and
 * the centre lines, which is what ties the two together. Both must therefore be written from the
 * same list in the same order.
 */
namespace Kestro.Levels;

/// <summary>
/// Writes the files that are committed: the word table, the glyph atlas, the centre lines and the hand model.
/// </summary>
internal static class LevelFiles
{
    private const string Data = "tools/levels/data/";

    private static readonly string[] TableHeader =
    [
        "#\tThe levels. Made by tools/levels: change that, not this.",
        "#\tId\tLevelPicId\tTargetPicId\tStartPosX\tStartPosY\tEndPosX\tEndPosY\tSpelling\tType",
        "#\tint\tstring\tstring[]\tfloat[]\tfloat[]\tfloat[]\tfloat[]\tstring[]\t1..8[]",
    ];

    /// <param name="realHand">Puzzles of handwriting that no level has, on which the playtest replays it.</param>
    public static void Write(List<Puzzle> levels, List<Puzzle> realHand, HandModel model, string repository)
    {
        Save("content/tables/WordInfo.txt", [.. TableHeader, .. levels.Select((level, i) => TableRow(level, i + 1))]);
        // Ordinal order depends on neither the culture nor the order of the levels, so rearranging
        // the course leaves the atlas's lines where they were.
        Save("content/glyphs/WordInfoAtlas.tsv", Sprites(levels).Order(StringComparer.Ordinal));
        Save(Data + CentreLines.FileName, levels.Select((level, i) => CentreLines.ToJson(level, i + 1)));
        Save(Data + HandModel.FileName, [model.ToJson()]);
        var realRows = realHand.Select((puzzle, i) => (puzzle, Row: RealHandLevels.FirstRow + i)).ToList();
        Save(Data + RealHandLevels.WordsFile, realRows.Select(entry => TableRow(entry.puzzle, entry.Row)));
        Save(Data + RealHandLevels.CentreLinesFile, realRows.Select(entry => CentreLines.ToJson(entry.puzzle, entry.Row)));

        void Save(string path, IEnumerable<string> lines) =>
            File.WriteAllText(Path.Combine(repository, path), string.Join('\n', lines) + '\n');
    }

    /// <summary>
    /// The empty first cell stands under the header's # column. The columns joined by | run in
    /// step: the same position in each speaks of the same target and type.
    /// </summary>
    private static string TableRow(Puzzle puzzle, int id) => string.Join(
        '\t',
        "",
        id,
        puzzle.Picture,
        Column(puzzle, target => puzzle.PictureOf(puzzle.Answers[target.Answer])),
        Column(puzzle, target => Coordinate(target.Start.X)),
        Column(puzzle, target => Coordinate(target.Start.Y)),
        Column(puzzle, target => Coordinate(target.End.X)),
        Column(puzzle, target => Coordinate(target.End.Y)),
        Column(puzzle, target => puzzle.Answers[target.Answer].Pinyin),
        string.Join('|', puzzle.Targets.SelectMany(target => target.Types).Select(type => (int)type)));

    /// <summary>
    /// Repeats a target's value once for each of its types, to match the Type column: targets with
    /// two types and one type give a|a|b.
    /// </summary>
    private static string Column(Puzzle puzzle, Func<Target, string> value) =>
        string.Join('|', puzzle.Targets.SelectMany(target => Enumerable.Repeat(value(target), target.Types.Length)));

    /// <summary>
    /// Rounds to hundredths as a whole number first, so that no stray float digits are printed:
    /// 1.234 becomes 123, then 1.23. A tiny negative such as -0.001 becomes plain 0.
    /// </summary>
    private static string Coordinate(float value) => ((int)MathF.Round(value * 100) / 100m).ToString();

    /// <summary>Each level's board and, for its hint and its solved board, each answer drawn on that board.</summary>
    private static IEnumerable<string> Sprites(List<Puzzle> levels)
    {
        // Levels may share a picture; Distinct keeps one of any lines that are wholly equal. A
        // name still found twice after that has two different drawings.
        var sprites = levels
            .SelectMany(level => level.Answers.Select(answer =>
                Sprite(level.PictureOf(answer), level.Shown, [level.Drawn(answer)])))
            .Concat(levels.Select(level => Sprite(level.Picture, level.Shown)))
            .Distinct()
            .ToList();
        // When no name repeats, the default pair has a count of 0, so the test below lets the
        // sprites through.
        var twice = sprites.CountBy(sprite => sprite[..sprite.IndexOf('\t')]).FirstOrDefault(name => name.Value > 1);
        return twice.Value > 1 ? throw new InvalidDataException($"Two pictures are named {twice.Key}.") : sprites;
    }

    private static string Sprite(string name, params Stroke[][] layers) =>
        string.Join('\t', [name, .. layers.Select(Outline.PathData)]);
}
