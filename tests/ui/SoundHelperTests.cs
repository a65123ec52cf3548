/*
 * Checks pausing and resuming music, and playing a sound on a source that the caller owns. Start
 * has to come first: it starts the game and loads the sound table in which the id Music is looked
 * up. A first play loads its clip over a few frames, so the tests step before they look at the
 * Mixer.
 */
namespace Kestro.Tests.Toolkit;

public class SoundHelperTests
{
    private const int Music = 1001;

    [Fact]
    public void APauseSilencesEveryGroupAndAResumeStartsTheMusicAfresh() => Phone.PlayOnce(game =>
    {
        var sound = Start(game);
        sound.PlayMusic(Music);
        Frames.Step(2);
        var first = Assert.Single(Mixer.Playing);
        sound.SetVolume("Sound", 0.3f);

        // Resuming without a pause changes nothing, so the chosen volume survives.
        sound.ResumeSound();
        Assert.Equal(0.3f, sound.GetVolume("Sound"));

        sound.PauseMusic();
        Assert.True(first.Paused);
        Assert.All(sound.GetAllSoundGroups(), group => Assert.Equal(0, group.Volume));

        sound.ResumeSound();
        Frames.Step(2);
        Assert.NotSame(first, Assert.Single(Mixer.Playing));
        // After a real pause the group returns to full volume, not to the 0.3 set before.
        Assert.Equal(1, sound.GetVolume("Sound"));
    });

    [Fact]
    public void ASourceOfTheCallersPlaysInTheSoundGroupAndAtOnceTheSecondTime() => Phone.PlayOnce(game =>
    {
        var sound = Start(game);
        var (first, second) = (new SceneObject("A").Add<SoundSource>(), new SceneObject("B").Add<SoundSource>());

        // With isPlay false the clip is only loaded and assigned, which lets the second source
        // start without a frame in between.
        sound.PlaySoundById(Music, first, isPlay: false, isLoop: true);
        Frames.Step(2);
        sound.PlaySoundById(Music, second, isPlay: true, isLoop: false);

        Assert.Equal((false, true), (first.IsPlaying, second.IsPlaying));
        Assert.Same(first.Clip, second.Clip);
        Assert.Equal("Sound", Assert.Single(Mixer.Playing).Bus!.Name);
    });

    private static SoundComponent Start(Game game)
    {
        game.StartIdle();
        var table = AssetUtility.GetDataTableAsset("SoundInfo", KSLoadType.Bytes);
        GameEntryBase.DataTable.AddDataTable("SoundInfo", Assets.Load<TextAsset>(table));
        return GameEntryBase.Sound;
    }
}
