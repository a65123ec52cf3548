/*
 * Pins down the exact results of the text helpers: durations, sizes, versions, names, encodings,
 * splitting, path joining and log lines. Most cases are tables of input and expected text, with
 * the edge cases placed beside the ordinary ones. The tests are independent of one another.
 */
namespace Kestro.Tests.Framework;

public class TextTests
{
    /// <summary>
    /// Negative time counts as zero. The largest unit of a format decides what is lost: 90061
    /// seconds are 1 day and 01:01:01, so the hours run on to 25, while the last format drops whole
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(-5, "0天 00:00:00", "00:00:00", "00:00")]
    [InlineData(3725, "0天 01:02:05", "01:02:05", "02:05")]
    [InlineData(90061, "1天 01:01:01", "25:01:01", "01:01")]
    public void Durations(int seconds, string days, string hours, string minutes) => Assert.Equal(
        [days, hours, minutes],
        [
            StringUtils.GetDayAndHourAndMinAndSec(seconds),
            StringUtils.GetHourAndMinAndSec(seconds),
            StringUtils.GetMinAndSec(seconds),
        ]);

    /// <summary>
    /// Units step by 1024, and plain bytes have no decimals: 1536 / 1024 = 1.50 KB.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1 << 20, "1.00 MB")]
    [InlineData(5L << 30, "5.00 GB")]
    public void Sizes(long bytes, string text) => Assert.Equal(text, StringUtils.GetLengthString(bytes));

    /// <summary>
    /// True means that the first is at least the second. Parts compare as numbers, so 10 beats 9,
    /// and a missing part counts as 0.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9", "1.10", false)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2", "1.2.1", false)]
    [InlineData("1.2a", "1.2b", false)]
    public void VersionsCompareAsNumbers(string first, string second, bool isAtLeast) =>
        Assert.Equal(isAtLeast, StringUtils.CompareVersion(first, second));

    /// <summary>
    /// The trailing newline matters because a pattern ending in $ would let it through.
    /// </summary>
    [Theory]
    [InlineData("小明a1", true)]
    [InlineData("abc\n", false)]
    [InlineData("a b", false)]
    [InlineData("", false)]
    public void Names(string name, bool isLegal) => Assert.Equal(isLegal, StringUtils.IsLegalName(name));

    [Fact]
    public void EncodingsComeBack() => Fresh.Run(() =>
    {
        const string text = "补一笔 +/=";
        var key = new string('k', 40);
        // The text is 13 bytes in UTF-8 and is padded to one block of 16, hence the sixteen hex
        // pairs matched below.
        var cipher = StringUtils.EncryptByAES(text, key);

        Assert.Matches("^[0-9A-F]{2}(-[0-9A-F]{2}){15}$", cipher);
        // Only the first 32 characters of the longer key count, so the cut key decrypts as well.
        Assert.Equal(text, StringUtils.DecryptByAES(cipher, key[..32]));
        Assert.Equal(text, StringUtils.Base64Decode(StringUtils.Base64Encode(text)));
        Assert.Equal(text, StringUtils.DecompressString(StringUtils.CompressString(text)));
    });

    [Fact]
    public void Splitters() => Fresh.Run(() =>
    {
        Assert.Null(StringUtils.GetArray<int>("", '|'));
        Assert.Equal(["a", "", "b"], StringUtils.GetArray<string>("a||b", '|')!);
        // The second item, 9, maps to 2.
        Assert.Equal(2, StringUtils.GetDictionary<int>("7,9", ',')[9]);
        // The entry "b" has no value and is skipped.
        Assert.Equal([new("a", 1.5f), new("c", 3)], StringUtils.GetKeyValArray<string, float>("a|1.5&b&c|3"));
        // The full-width digit counts as 1, and letters between digits are passed over, which
        // gives -12.
        Assert.Equal(-12, StringUtils.GetNumbers("x-１y2"));
        // Empty parts are dropped here, whereas GetArray keeps them.
        Assert.Equal(["a", "b"], ControlUtils.GetStrList(",a,,b,"));
    });

    /// <summary>
    /// At a joint one slash at most comes off either side and one goes in, so "a//" and "//b" keep
    /// three. An empty part still has its own joints, which gives "a//b".
    /// </summary>
    [Theory]
    [InlineData("a/b", "a/", "/b")]
    [InlineData("/a/b/", "/a", "b/")]
    [InlineData("a///b", "a//", "//b")]
    [InlineData("a//b", "a/", "", "b")]
    [InlineData("x/y/z", @"x\y", "z")]
    public void PathsJoin(string path, params string[] parts) => Assert.Equal(path, PathExtension.Combine(parts));

    [Fact]
    public void OnlyHardErrorsGetPastTheLogSwitch() => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        // Logged before the switch goes off, and at Info level with the trace on a second line.
        GMDebug.LogError("soft", "trace");
        GameEntry.GmConfig.ShowAllLog = false;
        GMDebug.Log("line");
        GMDebug.LogWarning("warning");
        GMDebug.Error("hard");

        Assert.Equal(["Info [Kestro] soft\ntrace", "Error [Kestro] hard"], FrameworkRig.Logged);
    });
}
