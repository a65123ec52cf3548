using System.Collections;
using System.Text;

namespace Kestro;

/// <summary>Reveals the text on its object like a typewriter, in step with a voice if it has one.</summary>
public class TrendsText : Component
{
    private const float StepSeconds = 0.02f;
    private const char WideSpace = '\u3000';

    private Rune[] characters = [];
    private bool suspend;
    private SoundSource? voice;

    /// <summary>A reveal has come to its end, and its voice too.</summary>
    public event Action? CallBack;

    /// <summary>How many full-width spaces start each paragraph.</summary>
    public uint TextIndent { get; set; }

    [Authored("reveal")]
    public string Text { get; set; } = "";

    /// <summary>Whether it plays each time it is enabled.</summary>
    public bool Enable { get; set; }

    /// <summary>Characters a second. A voiced reveal sets it, so as to last as long as its clip.</summary>
    public float ShowSpeed { get; set; } = 1;

    public SoundClip? AudioClip { get; set; }

    /// <summary>A view whose content grows with the text, and which keeps the last line in sight.</summary>
    public ScrollView? ScrollRect { get; set; }

    public void Play(string text, SoundClip? clip = null)
    {
        (Text, AudioClip) = (text, clip);
        Play();
    }

    public void Play()
    {
        suspend = false;
        var indent = new string(WideSpace, (int)TextIndent);
        characters = [.. (indent + Text.Replace(' ', WideSpace).Replace("\n", "\n" + indent)).EnumerateRunes()];
        if (AudioClip is not null)
        {
            (voice = Owner.GetOrAdd<SoundSource>()).Clip = AudioClip;
            ShowSpeed = Math.Max(characters.Length, 1) / AudioClip.Length;
        }

        StartRoutine(Reveal(Owner.Require<Text>(), voiced: AudioClip is not null));
    }

    public void Pause() => suspend = true;

    public void Recovery() => suspend = false;

    /// <summary>Leaves the text as far as it got. The voice plays on.</summary>
    public void Stop() => StopRoutines();

    protected override void OnEnable()
    {
        if (Enable)
            Play();
    }

    private IEnumerator Reveal(Text label, bool voiced)
    {
        label.Value = "";
        yield return null;
        if (voiced)
            voice?.Play();
        for (float index = 0, due = StepSeconds; index <= characters.Length; due += suspend ? 0 : Time.Delta)
        {
            for (; !suspend && due >= StepSeconds; due -= StepSeconds)
                index = Step(label, index + StepSeconds * ShowSpeed);
            yield return null;
        }

        while (voice is { IsPlaying: true })
            yield return null;
        voice?.Destroy();
        voice = null;
        yield return null;
        CallBack?.Invoke();
    }

    /// <summary>Shows the characters up to the index, and returns it moved past the white space that follows.</summary>
    private float Step(Text label, float index)
    {
        var count = (int)Math.Clamp(index + 1, 0, characters.Length);
        Show(label, string.Concat(characters[..count]));
        return index + characters.Skip(count).TakeWhile(character => character.Value is '\n' or WideSpace).Count();
    }

    private void Show(Text label, string revealed)
    {
        if (revealed == label.Value)
            return;
        label.Value = revealed;
        if (ScrollRect is not { Content: { } content } view)
            return;
        content.Size = content.Size with { Y = label.PreferredHeight };
        if (content.Size.Y > view.Owner.Size.Y)
            view.NormalizedPosition = view.NormalizedPosition with { Y = 0 };
    }
}
