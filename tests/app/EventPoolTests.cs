namespace Kestro.Tests.App;

public class EventPoolTests
{
    private const EventPoolMode Lenient = EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler;

    [Fact]
    public void EventsFiredByHandlersJoinTheSameDrainBehindTheOthers() => Fresh.Run(() =>
    {
        var (pool, heard) = (new EventPool<Note>(Lenient), new List<string>());
        pool.Subscribe(1, (_, note) =>
        {
            heard.Add(note.Text);
            if (note.Text == "first")
                pool.Fire(null, Note.Of("echo"));
        });
        pool.Subscribe(1, (_, note) => heard.Add(note.Text + "!"));

        pool.Fire(null, Note.Of("first"));
        pool.Fire(null, Note.Of("second"));
        Assert.Empty(heard);
        pool.Update(0, 0);

        Assert.Equal(["first", "first!", "second", "second!", "echo", "echo!"], heard);
        Assert.Equal(0, Assert.Single(ReferencePool.GetAllReferencePoolInfos()).UsingReferenceCount);
    });

    [Fact]
    public void AHandlerThatIsUnsubscribedDuringADeliveryIsSkippedAndTheRestStillHear() => Fresh.Run(() =>
    {
        var (pool, heard) = (new EventPool<Note>(Lenient), "");
        EventHandler<Note> second = (_, _) => heard += "2";
        pool.Subscribe(1, (_, _) => pool.Unsubscribe(1, second));
        pool.Subscribe(1, second);
        pool.Subscribe(1, (_, _) => heard += "3");

        pool.FireNow(null, Note.Of(""));

        Assert.Equal("3", heard);
    });

    [Fact]
    public void AThrowingHandlerLosesOnlyItsOwnEvent() => Fresh.Run(() =>
    {
        var (pool, heard) = (new EventPool<Note>(Lenient), new List<int>());
        pool.Subscribe(1, (_, note) => heard.Add(int.Parse(note.Text)));
        pool.Fire(null, Note.Of("no number"));
        pool.Fire(null, Note.Of("7"));

        Assert.Throws<FormatException>(() => pool.Update(0, 0));
        pool.Update(0, 0);

        Assert.Equal([7], heard);
    });

    [Fact]
    public void TheModeSaysWhatIsMisuse() => Fresh.Run(() =>
    {
        var (strict, lenient) = (new EventPool<Note>(EventPoolMode.Default), new EventPool<Note>(Lenient));
        EventHandler<Note> handler = (_, _) => { };

        Misuse.Fails("Event '1' not allow no handler.", () => strict.FireNow(null, Note.Of("")));
        Misuse.Fails("Event '1' not exists any handler.", () => lenient.Unsubscribe(1, handler));
        strict.Subscribe(1, handler);
        lenient.Subscribe(1, handler);
        Misuse.Fails("Event '1' not allow multi handler.", () => strict.Subscribe(1, (_, _) => { }));
        Misuse.Fails("Event '1' not allow duplicate handler.", () => lenient.Subscribe(1, handler));
        lenient.Unsubscribe(1, handler);
        Misuse.Fails("Event '1' not exists specified handler.", () => lenient.Unsubscribe(1, handler));
    });

    [Fact]
    public void AReferenceComesBackClearedAndCannotBeReleasedTwice() => Fresh.Run(() =>
    {
        var note = Note.Of("old");
        ReferencePool.Release(note);

        Misuse.Fails("The reference has been released.", () => ReferencePool.Release(note));
        Assert.Same(note, ReferencePool.Acquire<Note>());
        Assert.Equal("", note.Text);
        Misuse.Fails("Reference type 'System.String' is invalid.", () => ReferencePool.Acquire(typeof(string)));
    });

    private sealed class Note : PooledEventArgs
    {
        public string Text { get; private set; } = "";
        public override int Id => 1;

        public static Note Of(string text)
        {
            var note = ReferencePool.Acquire<Note>();
            note.Text = text;
            return note;
        }

        public override void Clear() => Text = "";
    }
}
