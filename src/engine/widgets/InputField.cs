/*
 * Edits a line of text held in Value, with caret as a UTF-16 index into it and composition as
 * unfinished input shown at the caret but kept out of Value. A press takes the static Focused, and
 * Blur or disabling gives it up. Typing, composing and editing keys all end in Show, which
 * rewrites the label and places the caret mark that OnFrame blinks.
 */
namespace Kestro.Engine;

/// <summary>One line of text that the player edits, with an input method if they use one.</summary>
public class InputField : Control, IPressHandler
{
    private const double BlinkSeconds = 0.53;

    private SceneObject? caretMark;
    private string composition = "";
    private int caret;

    public event Action<string>? Changed;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static InputField? Focused { get; private set; }

    public Text? Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    public int MaxLength { get; set; } = 64;

    /// <summary>
    /// Whether an on-screen keyboard comes without a line of its own, and so without a way to close it.
    /// </summary>
    public bool HidesInputLine { get; set; }

    public string Value
    {
        get;
        set
        {
            var before = field;
            field = value ?? "";
            // A focused field keeps its caret, cut to the new length; otherwise it goes to the
            // end.
            caret = Focused == this ? Math.Min(caret, field.Length) : field.Length;
            Show();
            if (field != before)
                Changed?.Invoke(field);
        }
    } = "";

    public void OnPress(PointerEvent pointer)
    {
        if (!Interactable || Label is null)
            return;
        Focused = this;
        var x = pointer.In(Label.Owner).X;
        // Counts letters whose middle lies left of the press, in UTF-16 units: a plain letter and
        // a surrogate pair give 3.
        caret = Label.Layout.Letters.Where(letter => letter.Box.Center.X < x).Sum(l => l.Character.Utf16SequenceLength);
        Show();
    }

    public void Blur()
    {
        if (Focused == this)
            Focused = null;
        Compose("");
    }

    internal void Compose(string unfinished)
    {
        composition = unfinished;
        Show();
    }

    internal void Type(string typed)
    {
        composition = "";
        foreach (var character in typed.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune)))
        {
            // The limit counts UTF-16 units and binds typing, not the setter. At 63 of 64, a
            // surrogate pair ends the loop and the rest is dropped.
            if (Value.Length + character.Utf16SequenceLength > MaxLength)
                break;
            Value = Value.Insert(caret, character.ToString());
            caret += character.Utf16SequenceLength;
        }

        Show();
    }

    /// <summary>
    /// The caret is assigned before Value, whose setter then clamps it and redraws, even when the
    /// key only moves it.
    /// </summary>
    internal void Edit(Key key)
    {
        // Steps over a surrogate pair whole: with one before it, a caret at 3 goes to 1.
        var previous = Math.Max(caret - (caret > 0 && char.IsLowSurrogate(Value[caret - 1]) ? 2 : 1), 0);
        var next = Math.Min(caret + (caret < Value.Length && char.IsHighSurrogate(Value[caret]) ? 2 : 1), Value.Length);
        (caret, Value) = key switch
        {
            Key.Left => (previous, Value),
            Key.Right => (next, Value),
            Key.Home => (0, Value),
            Key.End => (Value.Length, Value),
            Key.Backspace => (previous, Value[..previous] + Value[caret..]),
            Key.Delete => (caret, Value[..caret] + Value[next..]),
            _ => (caret, Value),
        };
        if (key is Key.Enter or Key.Back)
            Blur();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Label is null)
            return;
        Label.ReadsTags = false;
        var size = new Vector2(3, Label.FontSize * 1.1f);
        caretMark = new SceneObject("Caret", Label.Owner, active: false) { Size = size };
        caretMark.Add<Image>().Color = Label.Color;
        Show();
    }

    /// <summary>
    /// On and off for 0.53 seconds each: at 0.6 the quotient is 1.13, so the mark is hidden.
    /// </summary>
    protected override void OnFrame() => caretMark?.Active = Focused == this && Time.RealNow / BlinkSeconds % 2 < 1;

    protected override void OnDisable() => Blur();

    private void Show()
    {
        caret = Math.Min(caret, Value.Length);
        Placeholder?.Active = Value.Length + composition.Length == 0;
        if (Label is null || caretMark is null)
            return;
        Label.Value = Value.Insert(caret, composition);
        // Letters are indexed by rune, not UTF-16 unit: a plain letter and a surrogate pair before
        // the caret make 2, so the mark goes to the right edge of Letters[1].
        var before = (Value[..caret] + composition).EnumerateRunes().Count();
        var x = before == 0 ? Label.Layout.Extent.X : Label.Layout.Letters[before - 1].Box.Max.X;
        caretMark.LocalPosition = new Vector3(x, Label.Layout.Extent.Center.Y, 0);
    }
}
