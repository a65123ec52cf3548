/*
 * Cuts the levels, in the order given, into sheets of 96 and writes one SVG file for each. Write
 * hands every puzzle its level number and its place on the sheet; Cell turns the place into a
 * position and stacks the layers, later ones on top.
 */
namespace Kestro.Levels;

/// <summary>
/// SVG sheets of all levels, for a reader to check: each puzzle in ink, its answers as red lines, and the hint's stroke
/// as the hint shows it.
/// </summary>
internal static class ContactSheets
{
    private const int Columns = 12;
    private const int Rows = 8;
    private const int CellWidth = 1200;
    private const int CellHeight = 1350;

    public static void Write(List<Puzzle> levels, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var sheet in levels.Index().Chunk(Columns * Rows))
        {
            // Named after the first level on it, counted from 1: levels-001, then levels-097.
            File.WriteAllText(Path.Combine(folder, $"levels-{sheet[0].Index + 1:000}.svg"), $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Columns * CellWidth} {Rows * CellHeight}">
                <rect width="100%" height="100%" fill="white"/>
                {string.Concat(sheet.Select((level, cell) => Cell(level.Item, level.Index + 1, cell)))}
                </svg>
                """);
        }
    }

    /// <summary>
    /// Places fill row by row: cell 13 is column 1, row 1, so its group moves to 1288, 1410. The 88
    /// centres the 1024 square in a cell 1200 wide.
    /// </summary>
    private static string Cell(Puzzle puzzle, int row, int cell) => $"""
        <g transform="translate({cell % Columns * CellWidth + 88} {cell / Columns * CellHeight + 60})">
        <rect width="1024" height="1024" fill="#FFEED8"/>
        <path d="{Outline.PathData(puzzle.Shown)}" fill="#2b2118"/>
        <path d="{Outline.PathData([puzzle.Drawn(puzzle.Answers[0])])}" fill="#dd4d43" opacity="0.4"/>
        {string.Concat(puzzle.Answers.Select(Line))}
        <text y="1200" font-size="150">{row} {puzzle.Answers[0].Character.Text} {puzzle.Answers[0].Pinyin}</text>
        </g>
        """;

    private static string Line(Answer answer) =>
        $"""<polyline points="{string.Join(' ', answer.CentreLine.Select(point => $"{point.X:0},{point.Y:0}"))}" """
        + """fill="none" stroke="#dd4d43" stroke-width="16"/>""";
}
