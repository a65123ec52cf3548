namespace Kestro.Levels;

/// <summary>
/// Puzzles of the characters of handwriting that no level has, made as levels are made: a stroke removed where that
/// is fair, or a stroke added to a character that the rest of it looks like. The playtest replays the writer's own
/// strokes on them, which tells what real hands get on puzzles like the levels.
/// </summary>
internal static class RealHandPuzzles
{
    /// <summary>Levels add strokes to small characters, where a reader sees what the stroke makes.</summary>
    private const int MostShownStrokes = 8;

    /// <summary>How far, at most, the strokes of the one may lie from the other's, in a box of size 1.</summary>
    private const float Close = 0.1f;

    public static List<Puzzle> Make(IEnumerable<Character> glyphs, Lexicon lexicon, HandModel model)
    {
        var lookAlikes = new LookAlikes(lexicon.Common);
        return
        [
            .. glyphs.AsParallel().AsOrdered().SelectMany(glyph =>
                RemovedStrokePuzzles.FairPuzzles(glyph, lookAlikes, model, byTheFreeHand: false).Concat(Additions(glyph, lookAlikes, model))),
        ];
    }

    /// <summary>
    /// The small whole characters that one stroke less of the glyph looks like closely, each with that stroke added,
    /// and with the other common characters that one stroke completes it to as further answers, as levels have them.
    /// </summary>
    private static IEnumerable<Puzzle> Additions(Character glyph, LookAlikes lookAlikes, HandModel model) =>
        from index in Enumerable.Range(0, glyph.Strokes.Length)
        where glyph.Strokes[index].Type is not null
        from completion in lookAlikes.Completions(glyph, index)
        where completion.Whole.Strokes.Length <= MostShownStrokes && completion.Apart < Close
        group completion by completion.Whole into likenesses
        let best = likenesses.MinBy(completion => completion.Apart)!
        let others = lookAlikes.Completions(best.Whole)
            .Where(other => other.Completed.Text != glyph.Text && other.Apart < Close)
            .Where(other => other.Completed.Strokes[other.Stroke].Type is not null)
            .DistinctBy(other => other.Completed.Text)
        let answers = others.Prepend(best).Select(Answer).ToArray()
        let puzzle = new Puzzle($"{best.Whole.Text}+{glyph.Text}", best.Whole, best.Whole.Strokes, answers)
        select AddedStrokePuzzles.Made(puzzle, model);

    private static Answer Answer(LookAlikes.Completion completion)
    {
        var (character, stroke) = (completion.Completed, completion.Stroke);
        return new(character, character.Pinyin, stroke, character.Strokes[stroke].Type!.Value, completion.Line);
    }
}
