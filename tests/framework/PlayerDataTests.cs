/*
 * Checks that player data, preference arrays and text files read back as written. The tests run
 * their bodies inside Fresh.Run. The restart is imitated by two such runs that set
 * Device.DataFolder to one temporary folder, so the second run finds only what the first put on
 * disk. Wallet, with its single field, is the record that makes this trip.
 */
namespace Kestro.Tests.Framework;

public class PlayerDataTests
{
    [Fact]
    public void DataInUseIsSavedOnPauseAndComesBackAfterARestart()
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        Fresh.Run(() =>
        {
            Device.DataFolder = path;
            new SceneObject("Saver").Add<GamePlayerData>();
            Wallet.Instance.mCoins = 5;
            Stage.SetPaused(true);
            // Comes after the pause that saved 5, so a 5 in the second run shows that the pause
            // itself wrote the data.
            Wallet.Instance.mCoins = 6;
            Wallet.Reset();
            // After the Reset the manager must list the new instance alone, not beside the old
            // one.
            Assert.Same(Wallet.Instance, Assert.Single(DataManager.Instance.datas));
        });
        Fresh.Run(() =>
        {
            Device.DataFolder = path;
            Assert.Equal(5, Wallet.Instance.mCoins);
        });
    }

    [Fact]
    public void ArraysTellEmptyFromAbsent() => Fresh.Run(() =>
    {
        // With no such key, the default 5 is repeated to the length 2.
        Assert.Equal([5, 5], PreferenceExtension.GetIntArray("ints", 5, 2));
        // Storing nothing returns false, yet the key then exists, so the next read gives no
        // elements instead of two fives.
        Assert.False(PreferenceExtension.SetIntArray("ints"));
        Assert.Empty(PreferenceExtension.GetIntArray("ints", 5, 2));
        // The default list is shorter than the length asked for, and 0 fills the rest.
        Assert.Equal([1, 0], PreferenceExtension.GetIntArrayDefaultInts("other", [1], 2));

        Assert.True(PreferenceExtension.SetStringArray("texts", "a", "", "b"));
        // Unlike the integers, an empty call here leaves the three stored texts in place.
        Assert.False(PreferenceExtension.SetStringArray("texts"));
        Assert.Equal(["a", "", "b"], PreferenceExtension.GetStringArray("texts"));
    });

    [Fact]
    public void AFailedWriteKeepsTheStoredArray() => Fresh.Run(() =>
    {
        Assert.True(PreferenceExtension.SetIntArray("ints", 3, -1, 20));
        // A directory that holds the temporary file's name makes the next write fail. Single
        // relies on the one file stored so far.
        Directory.CreateDirectory(Directory.GetFiles(Device.DataFolder).Single() + ".tmp");

        Assert.False(PreferenceExtension.SetIntArray("ints", 4));
        Assert.Single(Faults.Take());
        Assert.Equal("3|-1|20", Preferences.GetString("ints"));
        Assert.Equal([3, -1, 20], PreferenceExtension.GetIntArray("ints"));
    });

    [Fact]
    public void AFileGrowsByLinesAndIsNullOnceDeleted() => Fresh.Run(() =>
    {
        var files = FilesDataManager.Instance;
        files.CreateFile("notes", "一");
        // The same name again adds a line after the first and does not replace it.
        files.CreateFile("notes", "二");
        Assert.Equal(["一", "二"], files.LoadFile(Device.DataFolder, "notes"));
        files.DeleteFile(Device.DataFolder, "notes");
        Assert.Null(files.LoadFile(Device.DataFolder, "notes"));
    });

    private sealed class Wallet : Data<Wallet>
    {
        public int mCoins;

        public override string name => "Wallet";
    }
}
