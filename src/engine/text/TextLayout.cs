/*
 * Computes where each character of a Text stands. The constructor does all the work: Read turns
 * the string into letters without their tags, Wrap splits them into lines, a loop shrinks the font
 * and wraps again while they are too tall, and Place gives each letter its box and sets Extent.
 * Lines are index ranges into letters, with the end excluded. Text keeps the result until a
 * property or its rectangle changes.
 */
using System.Text;

namespace Kestro.Engine;

/// <summary>One character of a text: where it stands in the object's space, and the colour a tag gave it.</summary>
/// <param name="Index">Where it begins in the text.</param>
/// <param name="Blank">The room that it keeps free instead of being drawn, in font sizes.</param>
public record struct Letter(Rune Character, Color? Color, Rect Box, int Index, Vector2? Blank = null);

/// <summary>A <see cref="Engine.Text"/> broken into lines and placed in its rectangle.</summary>
public sealed class TextLayout
{
    /// <summary>How far a Chinese character's square reaches below the baseline, in font sizes.</summary>
    internal const float Descent = 0.12f;

    private const string NeverFirst = "，。、；：？！）》」』”’…%,.;:?!)~";
    private const string NeverLast = "（《「『“‘(¥";
    private const float SmallestShare = 0.3f;

    /// <summary>
    /// Stands in for a blank. Its value lies above firstWide in MayBreak, so a line may break
    /// beside it as beside a Chinese character.
    /// </summary>
    private static readonly Rune Placeholder = new(0xFFFC);

    private readonly List<Letter> letters;

    internal TextLayout(Text text, bool shrinks)
    {
        (Text, Box, FontSize) = (text, text.Owner.Rect, text.FontSize);
        Font = text.Bold ? Font.Bold : text.Font ?? Font.Regular;
        letters = Read(text.Shown, text.ReadsTags);
        var lines = Wrap();
        // A single line is not shrunk, nor is anything in a box without height. Each pass takes 4%
        // off until the size is at or below 30% of the original: from 40 it can end near 11.75,
        // just under the limit of 12.
        while (shrinks && lines.Count > 1 && Height(lines) > Box.Height && Box.Height > 0
            && FontSize > text.FontSize * SmallestShare)
        {
            FontSize *= 0.96f;
            lines = Wrap();
        }

        Place(lines);
    }

    /// <summary>The size after shrinking to fit.</summary>
    public float FontSize { get; private set; }

    /// <summary>The rectangle that the lines take up.</summary>
    public Rect Extent { get; private set; }

    public IReadOnlyList<Letter> Letters => letters;

    internal Text Text { get; }
    internal Rect Box { get; }
    internal Font Font { get; }

    private List<Letter> Read(string value, bool readsTags)
    {
        var letters = new List<Letter>();
        // The null at the bottom means no tag colour. It is never popped, so a stray closing tag
        // is treated as text.
        var colors = new Stack<Color?>([null]);
        for (var i = 0; i < value.Length;)
        {
            if (Text.BlankAt(i) is { } blank)
            {
                // Stored in font sizes, so a blank shrinks along with the letters. Its length must
                // be positive, or the loop would not advance.
                letters.Add(new Letter(Placeholder, null, default, i, blank.Size / Text.FontSize));
                i += blank.Length;
                continue;
            }

            // For "<color=#ff0000>" the slice [7..^1] is "#ff0000". Anything in brackets that is
            // not a valid colour tag resets tag to empty, and its "<" is kept as an ordinary
            // letter.
            var tag = readsTags && value[i] == '<' && value.IndexOf('>', i) is > 0 and var end
                ? value[i..(end + 1)]
                : "";
            if (tag.StartsWith("<color=") && Color.TryParse(tag[7..^1], out var color))
                colors.Push(color);
            else if (tag == "</color>" && colors.Count > 1)
                colors.Pop();
            else
                tag = "";

            Rune.DecodeFromUtf16(value.AsSpan(i), out var character, out var length);
            if (tag == "" && character.Value != '\r')
                letters.Add(new Letter(character, colors.Peek(), default, i));
            // Skips a whole tag, or one character, which takes two places when it is a surrogate
            // pair.
            i += Math.Max(tag.Length, length);
        }

        return letters;
    }

    /// <summary>
    /// Three lines at size 40 and spacing 1.35 need 40 * (1 + 2 * 1.35) = 148, plus headroom. Empty
    /// text still counts as one line.
    /// </summary>
    private float Height(List<(int Start, int End)> lines) =>
        FontSize * (1 + Math.Max(lines.Count - 1, 0) * Text.LineSpacing) + lines.Sum(Headroom);

    /// <summary>How far a line's tallest blank rises above its letters.</summary>
    private float Headroom((int Start, int End) line)
    {
        var tallest = 1f;
        for (var i = line.Start; i < line.End; i++)
            tallest = Math.Max(tallest, letters[i].Blank?.Y ?? 0);
        return (tallest - 1) * FontSize;
    }

    /// <summary>
    /// Letter spacing is scaled by the same share as the font, and a line feed takes no width.
    /// </summary>
    private float Advance(int index) => letters[index].Character is { Value: not '\n' } character
        ? ((letters[index].Blank?.X ?? Font.Advance(character)) + Text.LetterSpacing / Text.FontSize) * FontSize
        : 0;

    private List<(int Start, int End)> Wrap()
    {
        var lines = new List<(int, int)>();
        for (int start = 0, end; start < letters.Count; start = end)
            lines.Add((start, end = EndOfLine(start)));
        return lines;
    }

    /// <summary>
    /// Returns an index beyond start, which keeps Wrap moving: the first letter stays even if it is
    /// too wide. On overflow the line ends at the last permitted break, or before the current
    /// letter if there was none. A box without width breaks only at line feeds.
    /// </summary>
    private int EndOfLine(int start)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].Character.Value == '\n')
                return i + 1;
            if (i > start && MayBreak(letters[i - 1].Character, letters[i].Character))
                lastBreak = i;
            width += Advance(i);
            if (i > start && Box.Width > 0 && width > Box.Width + 0.01f)
                return lastBreak > start ? lastBreak : i;
        }

        return letters.Count;
    }

    private static bool MayBreak(Rune before, Rune after)
    {
        const int firstWide = 0x2E80;
        if (NeverFirst.Contains((char)after.Value) || NeverLast.Contains((char)before.Value) || after.Value == ' ')
            return false;
        // Breaks come after a space or next to a wide character, so a Latin word stays whole
        // unless it alone overfills the line.
        return before.Value is ' ' or >= firstWide || after.Value >= firstWide;
    }

    private void Place(List<(int Start, int End)> lines)
    {
        // Splits the alignment into column and row shares: Right is 5, so across = 2 / 2 = 1 and
        // down = 1 / 2 = 0.5.
        var (across, down) = ((int)Text.Align % 3 / 2f, (int)Text.Align / 3 / 2f);
        var height = Height(lines);
        // Y grows upwards. When the lines are taller than the box the spare height is negative, so
        // centred text sticks out equally above and below.
        var top = Box.Max.Y - (Box.Height - height) * down;
        var (y, widest) = (top - FontSize, 0f);
        foreach (var (start, end) in lines)
        {
            // Lowers the line so that a tall blank, which shares its letters' bottom edge, fits
            // beneath the line above.
            y -= Headroom((start, end));
            var width = Enumerable.Range(start, end - start).Sum(Advance) - Text.LetterSpacing;
            var x = Box.X + (Box.Width - width) * across;
            for (var i = start; i < end; x += Advance(i++))
            {
                var tall = FontSize * (letters[i].Blank?.Y ?? 1);
                // Letter is a struct, so the changed copy has to be written back to the list.
                letters[i] = letters[i] with { Box = new Rect(x, y, Advance(i), tall) };
            }

            widest = Math.Max(widest, width);
            y -= FontSize * Text.LineSpacing;
        }

        Extent = new Rect(Box.X + (Box.Width - widest) * across, top - height, widest, height);
    }
}
