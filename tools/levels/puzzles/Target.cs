namespace Kestro.Levels;

/// <summary>A pair of ends, in world units, and the shapes that count between them: one table entry a shape.</summary>
/// <param name="Answer">The index of the answer that a hit gives.</param>
internal sealed record Target(int Answer, Vector2 Start, Vector2 End, StrokeType[] Types)
{
    private const float NearAxis = 35;
    private const float Leaning = 10;

    /// <summary>Every answer's true ends, and after them the ends of hands that draw shorter or longer.</summary>
    public static Target[] For(Answer[] answers)
    {
        var exact = answers.Select(Exact).ToList();
        return [.. exact, .. exact.Select(target => target.Slid(0.2f)), .. exact.Select(target => target.Slid(-0.1f))];
    }

    private static Target Exact(Answer answer, int index)
    {
        var line = Board.ToWorld(answer.CentreLine);
        return new(index, line[0], line[^1], [.. FittingTypes(answer.Type, line.Chord()).Distinct()]);
    }

    /// <summary>Each shape test is strict, so a stroke is listed under all that its geometry fits.</summary>
    private static IEnumerable<StrokeType> FittingTypes(StrokeType type, Vector2 chord)
    {
        if (type is StrokeType.ShuGou or StrokeType.HengGou)
            return [type, type == StrokeType.ShuGou ? StrokeType.Shu : StrokeType.Heng];

        var slope = float.RadiansToDegrees(MathF.Atan2(Math.Abs(chord.Y), Math.Abs(chord.X)));
        StrokeType[] axis = slope <= NearAxis ? [StrokeType.Heng] : slope >= 90 - NearAxis ? [StrokeType.Shu] : [];
        StrokeType[] diagonal = chord.X * chord.Y > 0 ? [StrokeType.Pie, StrokeType.Ti] : [StrokeType.Na, StrokeType.Dian];
        if (type is StrokeType.Heng or StrokeType.Shu)
            return slope is > Leaning and < 90 - Leaning ? [type, .. diagonal] : [type];
        return [.. diagonal.OrderBy(fitting => fitting != type), .. axis];
    }

    private Target Slid(float inwards) =>
        this with { Start = Vector2.Lerp(Start, End, inwards), End = Vector2.Lerp(End, Start, inwards) };
}
