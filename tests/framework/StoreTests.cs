/*
 * Checks the key-value store, the JSON form of maps and the folder helpers by what they leave in
 * settings, text or on disk. The store's test runs twice over one folder, with Stage.Shutdown
 * ending the first run, so that the second reads what the first kept.
 */
namespace Kestro.Tests.Framework;

public class StoreTests
{
    [Fact]
    public void TheDictionaryKeepsWhatWasReadOrWrittenAcrossARestart()
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        Fresh.Run(() =>
        {
            Device.DataFolder = path;
            FrameworkRig.Start();
            // Reading a missing key stores its default, so "b" stands first in the JSON, with true
            // kept as "1".
            Assert.True(GMDictionaryData.Instance.GetBool("b", true));
            GMDictionaryData.Instance.SetValue("a", 3);
            Assert.Equal(
                """{"mList":[{"mKey":"b","mValue":"1"},{"mKey":"a","mValue":"3"}]}""",
                GameEntryBase.Setting.GetString("GMDictionaryData"));
            GMDictionaryData.Instance.SetList("list", ["x", "y"]);
            Stage.Shutdown();
        });
        Fresh.Run(() =>
        {
            Device.DataFolder = path;
            FrameworkRig.Start();
            var store = GMDictionaryData.Instance;
            // Adds to the stored number: 3 + 5 = 8.
            store.SetValue("a", 5, isAdd: true);
            Assert.Equal((8, true), (store.GetInt("a", 0), store.GetBool("b", false)));
            // A list is kept as text joined by commas. That is no number, so GetLong falls back to
            // its default.
            Assert.Equal((-1, "x,y"), (store.GetLong("list", -1), store.GetValue("list", "")));
        });
    }

    [Fact]
    public void MapsAreStoredAsTwoLists() => Fresh.Run(() =>
    {
        // The third key has no value to pair with and is dropped.
        var read = FieldJson.Read<SerializableDictionary<string, int>>("""{"_keys":["a","b","c"],"_values":[1,2]}""");
        Assert.Equal([new("a", 1), new("b", 2)], read.ToList());
        Assert.Equal(
            """{"mKeys":["a"],"mValues":[1]}""",
            FieldJson.Write(new GMSerializableDictionary<string, int> { ["a"] = 1 }));
    });

    [Fact]
    public void EmptyingAFolderSparesVersionControlFiles() => Fresh.Run(() =>
    {
        var root = FileUtils.GetReadWritePath("shots");
        File.WriteAllText(FileUtils.GetReadWritePath("shots/old/deep") + "a.png", "");
        File.WriteAllText(FileUtils.GetReadWritePath("shots/kept") + ".gitkeep", "");

        // The folder "old" goes although it holds a picture deeper down, while "kept" stays for
        // its .gitkeep.
        FileUtils.RemoveEmptyDirectory(root);

        Assert.Equal([root + "kept"], Directory.GetFileSystemEntries(root));
        // A directory cannot be made beneath .gitkeep, which is a file, so creation fails and the
        // error is wrapped with its own message.
        var error = Assert.Throws<IOException>(() => FileUtils.IsNotExistsToCreateDirectory(root + "kept/.gitkeep/x"));
        Assert.StartsWith("创建目标目录失败：", error.Message);
    });
}
