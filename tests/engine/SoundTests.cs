/*
 * Plays the packaged sounds through the mixer and checks the samples that come out. Play starts a
 * voice, and Listen mixes the next stretch of sound and returns its left channel. Mixing moves the
 * voices on, so successive calls of Listen hear successive stretches, and their order matters. The
 * music is left out of the general check and has its own test for looping.
 */
namespace Kestro.Tests.Engine;

public class SoundTests
{
    private static string Folder => Path.Combine(Assets.PackagedFolder, Assets.Root, "Sounds");

    [Fact]
    public void EveryShippedSoundIsAudibleAndNeitherClipsNorClicks() => Fresh.Run(() =>
    {
        var names = Directory.GetFiles(Folder).Select(Path.GetFileNameWithoutExtension).Except(["music"]).ToList();
        Assert.NotEmpty(names);
        Assert.All(names, name =>
        {
            var voice = Play(name!);
            // The extra hundredth of a second carries the voice past its end, so that it has
            // stopped by the next check.
            var heard = Listen(voice.Clip.Length + 0.01);
            Assert.False(voice.IsPlaying);
            Assert.InRange(heard.Max(), 0.1, 0.7);
            // A sound that starts or ends far from zero jumps out of or into silence, which is
            // heard as a click.
            Assert.InRange(heard[0], -0.01, 0.01);
            Assert.All(heard[^600..], sample => Assert.InRange(sample, -0.01, 0.01));
        });
    });

    [Fact]
    public void TheMusicLoopsWithoutAGap() => Fresh.Run(() =>
    {
        var music = Play("music");
        music.Loop = true;
        var loop = (int)Math.Round(music.Clip.Length * (double)Mixer.SampleRate);
        // The extra second has to hold the 20000 samples compared below, which lie one full loop
        // after the start.
        var heard = Listen(music.Clip.Length + 1.0);

        Assert.Equal(heard[..20000], heard[loop..(loop + 20000)]);
        var seam = heard[(loop - 300)..(loop + 300)];
        // Two things are checked around the seam: no jump between neighbouring samples, and enough
        // movement in each hundred samples to rule out a silent gap.
        Assert.InRange(seam.Zip(seam.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.002);
        Assert.All(seam.Chunk(100), part => Assert.True(part.Max() - part.Min() > 0.001));
    });

    [Theory]
    [InlineData(1, 392)]
    [InlineData(1.5, 588)]
    public void PitchTransposes(float pitch, int hertz) => Fresh.Run(() =>
    {
        Play("packet-tap-1").Pitch = pitch;
        var heard = Listen(0.15)[^(Mixer.SampleRate / 10)..];
        // Counts upward zero crossings in the last tenth of a second, so ten times the count is
        // the frequency. For 392 hertz that is about 39 crossings, and the tolerance of 10 allows
        // for one more or less.
        Assert.Equal(hertz, 10 * heard.Zip(heard.Skip(1)).Count(pair => pair is ( < 0, >= 0)), 10f);
    });

    [Fact]
    public void VolumesMultiplyAndMutingRampsDown() => Fresh.Run(() =>
    {
        var voice = Play("right-answer");
        var full = Listen(0.1);
        (voice.Volume, voice.Bus) = (0.5f, new SoundBus("Sound") { Volume = 0.5f });
        // Starts the sound again from its beginning, so the same samples are compared. The two
        // halves multiply to a quarter, and dividing by 4 is exact in floating point.
        voice.Play();
        Assert.Equal(full.Select(sample => sample / 4), Listen(0.1));

        voice.Bus.Muted = true;
        // The ramp must still sound at first but be over within this hundredth of a second, since
        // the next stretch is wholly silent.
        Assert.Contains(Listen(0.01), sample => sample != 0);
        Assert.All(Listen(0.1), sample => Assert.Equal(0, sample));
        Assert.True(voice.IsPlaying);
    });

    [Fact]
    public void ManySoundsAtOnceStayInRange() => Fresh.Run(() =>
    {
        // Ten equal waves add up in step. The peak has to stay within 1, yet be close to it.
        for (var i = 0; i < 10; i++)
            Play("button");
        Assert.InRange(Listen(0.1).Max(Math.Abs), 0.9, 1);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void VoicesFadePauseAndEndWithOrWithoutADevice(bool device) => Fresh.Run(() =>
    {
        // Both ways move the voices on by the same time, one by mixing samples and one without
        // producing sound.
        Action<double> pass = device ? seconds => Listen(seconds) : Mixer.Skip;
        var (music, effect) = (Play("music"), Play("right-answer"));
        music.Play(fadeInSeconds: 1);
        pass(0.5);
        Assert.Equal(0.5, music.Loudness, 0.01);

        Mixer.Paused = true;
        pass(2);
        Mixer.Paused = false;
        Assert.Equal([music, effect], Mixer.Playing);
        // Pausing froze both voices for 2 seconds. By now each has played for 1.5 seconds, which
        // outlasts the effect but not the music.
        pass(1);
        Assert.Equal([music], Mixer.Playing);

        music.Stop(fadeOutSeconds: 1);
        pass(0.9);
        Assert.True(music.IsPlaying);
        pass(0.2);
        Assert.Empty(Mixer.Playing);
    });

    [Fact]
    public void ASourceFallsSilentWithItsObject() => Fresh.Run(() =>
    {
        var source = new SceneObject("Radio").Add<SoundSource>();
        (source.Clip, source.Loop) = (Load("button"), true);
        source.Play();
        Frames.Pass(1);
        Assert.True(source.IsPlaying);

        source.Owner.Active = false;
        Assert.Empty(Mixer.Playing);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(2000)]
    public void AFileCutShortIsRefused(int length)
    {
        // The file must have at least as many bytes as the longest cut, or taking the slice would
        // fail instead of the clip.
        var bytes = File.ReadAllBytes(Path.Combine(Folder, "button.ogg"))[..length];
        Assert.Throws<InvalidDataException>(() => new SoundClip(bytes));
    }

    private static SoundClip Load(string name) => new(File.ReadAllBytes(Path.Combine(Folder, name + ".ogg")), name);

    private static Voice Play(string name)
    {
        var voice = new Voice(Load(name));
        voice.Play();
        return voice;
    }

    /// <summary>What the left speaker plays next.</summary>
    private static float[] Listen(double seconds)
    {
        // Rounds down to whole samples before multiplying by the channels, so the buffer holds
        // complete groups with the left sample first.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Mix(samples);
        return [.. samples.Where((_, index) => index % Mixer.Channels == 0)];
    }
}
