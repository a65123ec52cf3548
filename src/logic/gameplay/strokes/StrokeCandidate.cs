namespace Kestro.Hotfix;

/// <summary>
/// One stroke that a level accepts, with its ends in world units, and the character that it completes.
/// </summary>
public sealed record StrokeCandidate(Vector2 Start, Vector2 End, StrokeType Type, string PictureId, string Spelling)
{
    /// <summary>
    /// The row's candidates, in the order in which they are tried. The content build has checked its lists.
    /// </summary>
    public static List<StrokeCandidate> ListOf(GMWordInfo row)
    {
        var (starts, ends) = (Points(row.StartPosX, row.StartPosY), Points(row.EndPosX, row.EndPosY));
        var (types, pictures, spellings) = (Entries(row.Type), Entries(row.TargetPicId), Entries(row.Spelling));
        return [.. starts.Select((start, i) =>
            new StrokeCandidate(start, ends[i], (StrokeType)int.Parse(types[i]), pictures[i], spellings[i]))];
    }

    private static string[] Entries(string list) => list.Split('|');

    private static Vector2[] Points(string xs, string ys) =>
        [.. Entries(xs).Zip(Entries(ys), (x, y) => new Vector2(float.Parse(x), float.Parse(y)))];
}
