/*
 * Turns a text's markup into shown words, blanks for pictures and clickable links. Parse removes
 * the link tags and records where links and picture tags lie in the output; Current keeps that
 * result until Value changes. BlankAt gives the room for each picture tag, and OnLateFrame lays
 * Image children over those blanks when the layout has changed. OnRelease compares the letters
 * under the pointer with the links. Indexes count in the output, not in Value.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// A text with pictures, "&lt;quad name=Atlas/sprite size=48 width=1 /&gt;", and links,
/// "&lt;a href=target&gt;…&lt;/a&gt;".
/// A size in per cent counts from the font's; the width is the room kept for the picture, in its own sizes.
/// </summary>
public partial class LinkImageText : Text, IPressHandler
{
    private Markup? markup;
    private TextLayout? placed;

    /// <summary>Gives the target of the link that was clicked.</summary>
    public event Action<string>? onHrefClick;

    /// <summary>Finds a picture by its name, in place of the atlases.</summary>
    public static Func<string, Sprite?>? funLoadSprite { get; set; }

    protected override string Shown => Current.Output;

    private Markup Current => markup?.Source == Value ? markup : markup = Parse(Value);

    /// <summary>
    /// Attributes must stand in this order with single spaces; a tag written otherwise stays in the
    /// text as it is.
    /// </summary>
    [GeneratedRegex(@"<quad name=(.+?) size=([0-9]*\.?[0-9]+%?) width=([0-9]*\.?[0-9]+%?) />", RegexOptions.Singleline)]
    private static partial Regex PictureTag { get; }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex LinkTag { get; }

    /// <summary>The text with each link reduced to its words.</summary>
    public static string GetOutputText(string text) => Parse(text).Output;

    public void OnRelease(PointerEvent pointer, bool clicked)
    {
        var point = pointer.In(Owner);
        var touched = Layout.Letters.Where(letter => clicked && letter.Box.Contains(point)).ToList();
        // Only the first link with a touched letter is reported; a release that is no click
        // touches none.
        if (Current.Links.Find(link => touched.Exists(link.Covers)) is { } hit)
            onHrefClick?.Invoke(hit.Target);
    }

    protected override (int Length, Vector2 Size)? BlankAt(int index)
    {
        if (!Current.Pictures.TryGetValue(index, out var tag))
            return null;
        // With a font size of 40, size=50% gives 20, and width=1.5 then makes the blank 30 wide
        // and 20 high. The length returned spans the whole tag.
        var size = Number(tag.Groups[2].Value, whole: FontSize);
        return (tag.Length, new Vector2(size * Number(tag.Groups[3].Value, whole: 1), size));
    }

    protected override void OnCreate() => Hittable = true;

    protected override void OnLateFrame()
    {
        if (placed != Layout)
            PlacePictures(placed = Layout);
    }

    private static Markup Parse(string text)
    {
        var (result, read, links) = (new StringBuilder(), 0, new List<HrefInfo>());
        foreach (Match link in LinkTag.Matches(text))
        {
            // "ab<a href=x>cd</a>e" gives start 2, end 4 and the output "abcde".
            var start = result.Append(text, read, link.Index - read).Length;
            links.Add(new HrefInfo(start, result.Append(link.Groups[2].Value).Length, link.Groups[1].Value));
            read = link.Index + link.Length;
        }

        var output = result.Append(text, read, text.Length - read).ToString();
        // Pictures are sought in the output, so their keys match the letters' indexes even after
        // or inside a link.
        return new Markup(text, output, links, PictureTag.Matches(output).ToDictionary(tag => tag.Index));
    }

    /// <summary>
    /// The invariant culture keeps "1.5" readable where the decimal sign is a comma.
    /// </summary>
    private static float Number(string text, float whole) =>
        float.Parse(text.TrimEnd('%'), CultureInfo.InvariantCulture) * (text.EndsWith('%') ? whole / 100 : 1);

    private void PlacePictures(TextLayout layout)
    {
        // Images found below the owner are reused in order, whoever made them, so one added for
        // another purpose would be taken over.
        var spare = new Queue<Image>(Owner.GetAllBelow<Image>());
        foreach (var letter in layout.Letters.Where(letter => letter.Blank is not null))
        {
            var image = spare.TryDequeue(out var kept) ? kept : new SceneObject("", Owner).Add<Image>();
            var name = Current.Pictures[letter.Index].Groups[1].Value;
            // The object's name records which picture it holds; a missing sprite is looked up
            // again at each new layout.
            if (image.Sprite is null || image.Owner.Name != name)
                (image.Owner.Name, image.Sprite) = (name, LoadSprite(name));
            // The picture is a square as high as the blank and starts at its minimum corner; extra
            // width stays empty.
            image.Owner.Size = new Vector2(letter.Box.Height);
            image.Owner.LocalPosition = new Vector3(letter.Box.Min + image.Owner.Size / 2, 0);
            image.Enabled = image.Sprite is not null;
        }

        foreach (var image in spare)
            image.Enabled = false;
    }

    private static Sprite? LoadSprite(string name)
    {
        // The hook replaces the atlases entirely: its null is not followed by a search there.
        if (funLoadSprite is not null)
            return funLoadSprite(name);
        var names = name.Split('/');
        // Exactly one slash and an atlas name of letters and digits are required; other names end
        // in the warning.
        var isPlain = names is [var atlas, _] && atlas.All(char.IsLetterOrDigit);
        var sprite = isPlain ? (Assets.Find(SpriteAtlas.PathOf(names[0])) as SpriteAtlas)?.GetSprite(names[1]) : null;
        if (sprite is null)
            Log.Warning($"A text names the picture '{name}', which no atlas has.");
        return sprite;
    }

    private sealed record HrefInfo(int Start, int End, string Target)
    {
        /// <summary>
        /// End is exclusive, so links that touch do not share a letter.
        /// </summary>
        public bool Covers(Letter letter) => letter.Index >= Start && letter.Index < End;
    }

    private sealed record Markup(string Source, string Output, List<HrefInfo> Links, Dictionary<int, Match> Pictures);
}
