/*
 * Turns character data and recorded handwriting into the game's levels and writes them to the
 * repository. The lexicon comes first because the handwriting and the puzzles draw on it. The
 * model fitted to the strokes then goes into each step that makes or picks puzzles. The exit
 * status is 0 on success, 1 when data or files fail and 2 for a wrong call.
 */
using Kestro.Levels;

if (args is not [var outlines, var strokeOrders, var unihan, var repository, .. var rest] || rest.Length > 1)
{
    Console.Error.WriteLine("""
        usage: levels OUTLINES STROKE_ORDERS UNIHAN REPOSITORY [SHEETS]
          OUTLINES       the unpacked npm package hanzi-writer-data 2.0.1
          STROKE_ORDERS  the unpacked npm package cnchar-order 3.2.6
          UNIHAN         a folder with Unihan_Readings.txt and Unihan_OtherMappings.txt (Debian's unicode-data,
                         unpacked with bunzip2)
          REPOSITORY     the checkout whose word table, glyph atlas and centre lines are rewritten
          SHEETS         a folder for contact sheets of all levels
        """);
    return 2;
}

try
{
    var lexicon = Lexicon.Read(outlines, strokeOrders, unihan);
    var handwriting = HandwritingSplit.Read(repository, lexicon);
    // The writers stay apart here because the spread between them is printed below, while the
    // model is fitted to all their strokes together.
    var writers = Array.ConvertAll(handwriting.Writers, writer => writer.AsParallel().AsOrdered()
        .SelectMany(entry => RealStrokes.Landings(entry.Glyph, entry.Drawings)).ToList());
    var model = HandModel.Fit([.. writers.SelectMany(writer => writer)]);
    var additions = AddedStrokePuzzles.Read(lexicon, model);
    // Removals are asked for only to fill the rows that the additions leave free, so the additions
    // must be read first.
    var removals = RemovedStrokePuzzles.Choose(lexicon, additions, Course.Rows - additions.Count, model);
    var levels = Course.Arrange([.. additions, .. removals]);
    var realHand = RealHandPuzzles.Make(handwriting.Tested.Select(entry => entry.Glyph), lexicon, model);
    LevelFiles.Write(levels, realHand, model, repository);
    if (rest is [var sheets])
        ContactSheets.Write(levels, sheets);

    Console.WriteLine($"rows {levels.Count}");
    Console.WriteLine($"real_hand_rows {realHand.Count}");
    Console.WriteLine($"strokes_measured {writers.Sum(writer => writer.Count)}");
    var between = WriterSpread.Between(writers);
    // Prints the square root of each diagonal entry, so 0.04 shows as 0.200.
    Console.WriteLine($"between_writers {string.Join(' ', between.Select((row, i) => $"{MathF.Sqrt(row[i]):0.000}"))}");
    foreach (var (type, count) in levels.CountBy(level => level.Answers[0].Type).OrderBy(pair => pair.Key))
        Console.WriteLine($"{type} {count}");
    return 0;
}
catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"levels: {error.Message}");
    return 1;
}
