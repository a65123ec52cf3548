namespace Kestro.Levels;

/// <param name="StrokeIndex">Which stroke of the character the player draws.</param>
/// <param name="CentreLine">Where that stroke lies on the puzzle's picture, in glyph units.</param>
internal sealed record Answer(
    Character Character, string Pinyin, int StrokeIndex, StrokeType Type, Vector2[] CentreLine);
