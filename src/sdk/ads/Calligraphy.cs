using SkiaSharp;

namespace Kestro.Sdk;

/// <summary>A character that writes itself, stroke by stroke, while a brush follows the ink.</summary>
public sealed class Calligraphy : Graphic
{
    // Strokes are given in a box of this size, y upwards, around this middle.
    private const float Box = 1024;
    private const float InkWidth = 170;
    private const float LiftedPace = 2.2f, LiftHeight = 60;

    private static readonly Vector2 Middle = new(512, 388);

    private readonly List<Move> moves = [];
    private SKPath[] outlines = [];
    private float elapsed;
    private int current;
    private Vector2 tip;

    public List<Stroke> Strokes { get; set; } = [];

    /// <summary>The last stroke is in the player's vermilion: it is the one that completes the character.</summary>
    public Color LastStrokeColor { get; set; }

    /// <summary>Its pivot is kept on the tip of the ink.</summary>
    public SceneObject Brush { get; set; } = null!;

    public float Seconds { get; set; } = 3;

    private float Unit => Owner.Rect.Width / Box;

    protected override void OnCreate()
    {
        outlines = [.. Strokes.Select(stroke => SKPath.ParseSvgPathData(stroke.Outline))];
        tip = new Vector2(1.05f * Box, 0.1f * Box);
        var rest = tip;
        for (var stroke = 0; stroke < Strokes.Count; stroke++)
        {
            foreach (var (index, point) in Strokes[stroke].Course.Index())
                AddMove(point, stroke, inks: index > 0);
        }

        AddMove(rest, Strokes.Count, inks: false);
        MoveBrush();
    }

    protected override void OnFrame()
    {
        if (elapsed >= Seconds)
            return;
        elapsed += Time.RealDelta;
        MoveBrush();
        Changed();
    }

    protected override void OnDestroy() => Array.ForEach(outlines, outline => outline.Dispose());

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        canvas.Scale(Unit);
        canvas.Translate(-Middle.X, -Middle.Y);
        var (_, _, stroke, inks, _, _) = moves[current];
        for (var done = 0; done < stroke; done++)
            canvas.DrawPath(outlines[done], painter.Paint(ColorOf(done)));
        if (!inks)
            return;

        // The stroke under way is a broad line along its course, cut to its outline.
        canvas.ClipPath(outlines[stroke], antialias: true);
        var ink = painter.Paint(ColorOf(stroke));
        (ink.StrokeWidth, ink.StrokeCap) = (InkWidth, SKStrokeCap.Round);
        for (var i = current; moves[i].Inks; i--)
        {
            var (from, to) = (moves[i].From, i == current ? tip : moves[i].To);
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, ink);
        }
    }

    private Color ColorOf(int stroke) => stroke == Strokes.Count - 1 ? LastStrokeColor : Color;

    private void AddMove(Vector2 to, int stroke, bool inks)
    {
        var (from, start) = moves.Count == 0 ? (tip, 0) : (moves[^1].To, moves[^1].End);
        var effort = Math.Max(1, Vector2.Distance(from, to)) / (inks ? 1 : LiftedPace);
        moves.Add(new Move(from, to, stroke, inks, start, start + effort));
    }

    private void MoveBrush()
    {
        var reached = moves[^1].End * Math.Min(elapsed / Seconds, 1);
        while (moves[current].End < reached)
            current++;
        var move = moves[current];
        var share = (reached - move.Start) / (move.End - move.Start);
        tip = Vector2.Lerp(move.From, move.To, share);
        var lift = move.Inks ? 0 : LiftHeight * MathF.Sin(share * MathF.PI);
        Brush.AnchoredPosition = (tip - Middle + new Vector2(0, lift)) * Unit;
    }

    public sealed class Stroke
    {
        /// <summary>SVG path data.</summary>
        public string Outline { get; set; } = "";

        /// <summary>The centre line, in the order of writing.</summary>
        public Vector2[] Course { get; set; } = [];
    }

    /// <summary>A straight piece of the brush's way, with the effort spent before it and after it.</summary>
    private readonly record struct Move(Vector2 From, Vector2 To, int Stroke, bool Inks, float Start, float End);
}
