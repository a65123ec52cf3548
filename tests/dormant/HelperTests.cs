/*
 * Pins the results of the text, time, file, array and picture helpers of the shell (Util,
 * EncryptUtil) and of the logic module's StringUtils, here called LogicText. Most cases compare
 * one call with a literal result, chosen at a boundary such as a negative duration, a missing
 * index or a suffix wider than the limit. Tests that need the device, the clock or the log run
 * inside Fresh.Run, and the one that needs a camera starts a game.
 */
using SkiaSharp;
using LogicText = Kestro.Hotfix.StringUtils;

namespace Kestro.Tests.Dormant;

public class HelperTests
{
    [Theory]
    [InlineData(-5, "00:00:00", "")]
    [InlineData(60, "00:01:00", "01分00秒")]
    [InlineData(3605, "01:00:05", "01小时00分05秒")]
    [InlineData(100000, "1天 03:46:40", "1天03小时46分40秒")]
    public void TheLogicModulesDurationsLeaveOutEmptyUnits(int seconds, string digits, string words) => Assert.Equal(
        (digits, words), (LogicText.GetDayAndHourAndMinAndSec(seconds), LogicText.GetDayAndHourAndMinAndSec1(seconds)));

    [Fact]
    public void TheLogicModuleCountsDownToMidnightOrToAMoment() => Fresh.Run(() =>
    {
        var tenOClock = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeSeconds();
        GMTimeUtils.SetNetTime(tenOClock);

        // From 10:00 at UTC+8 there are 14 hours to midnight. The net time is set in seconds,
        // while the moment in the next call is given in milliseconds.
        Assert.Equal("14:00:00", LogicText.GetSurplusTime(1, showDay: false));
        Assert.Equal("00:01:30", LogicText.GetSurplusTime((tenOClock + 90) * 1000, showDay: true));
    });

    [Fact]
    public void TheLogicModuleSplitsEscapesAndEncrypts() => Fresh.Run(() =>
    {
        const string key = "0123456789abcdef";

        Assert.Equal([[1, 2], [3]], LogicText.GetInterleavedArray<int>("1,2;3", ';', ','));
        // An entry must split into exactly two parts, so 4=x=y is left out.
        Assert.Equal([new(3, "a"), new(5, "b")], LogicText.GetKeyValArray<int, string>("3=a,4=x=y,5=b", ',', '='));
        Assert.Equal(@"a\n\u3000", LogicText.SpecialCharacters("a\n\u3000", isShow: false));
        // The fixed text matters because a round trip alone would still pass if both directions
        // changed together.
        Assert.Equal("6zfXSoYL/1l37tNugsDLvg==", EncryptUtil.AesEncrypt("补一笔", key));
        Assert.Equal("补一笔", EncryptUtil.AesDecrypt("6zfXSoYL/1l37tNugsDLvg==", key));
    });

    [Theory]
    [InlineData(-100, "-100", "-100")]
    [InlineData(15000, "1.5万", "15,000")]
    [InlineData(129_999_000, "1.29亿", "129,999,000")]
    [InlineData(2_000_000_000_000, "2万亿", "2,000,000,000,000")]
    public void NumbersGetUnitsOrCommas(long number, string inUnits, string grouped) =>
        Assert.Equal((inUnits, grouped), (Util.FomatStringNum(number, 2), Util.GetNumberString(number)));

    [Theory]
    [InlineData("第三十关", "第30关")]
    [InlineData("三百零五、两千", "305、2000")]
    [InlineData("十五万", "150000")]
    [InlineData("一亿二千万零三", "120000003")]
    [InlineData("等十一会", "等十一会")]
    [InlineData("一二、三十亿", "0、0")]
    public void NumeralsBecomeDigits(string text, string replaced) => Assert.Equal(replaced, Util.ReplaceBigNums(text));

    [Theory]
    [InlineData("补一笔画", 5, "…", "补…")]
    [InlineData("补一笔画", 5, "", "补一")]
    [InlineData("补ab", 4, "…", "补ab")]
    [InlineData("补", 1, "…", "…")]
    public void TextsAreCutByWidth(string text, int width, string suffix, string cut) =>
        Assert.Equal(cut, Util.CutString(text, width, wideDouble: true, suffix));

    [Fact]
    public void BytesAreEscapedSummedAndDumped() => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        Util.DumpBytes("0123456789abcdefg h"u8.ToArray(), 18);

        Assert.Equal("%61%0a%e8%a1%a5", Util.UrlEncode("a\n补"));
        Assert.Equal("CBF43926", Util.CRC32String("123456789"u8.ToArray()));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Util.UserMd5("abc"));
        // 18 bytes leave two for the second line, g and a space. The missing columns are padded so
        // the text part stays aligned, and the space is shown as a dot.
        Assert.Equal($"Info 67 20 {new string(' ', 50)}g.", FrameworkRig.Logged[1]);
    });

    [Fact]
    public void ConfigsAndArraysAreTakenApart() => Fresh.Run(() =>
    {
        int[] numbers = [.. Enumerable.Range(0, 20)];

        // A repeated key takes the later value but keeps its first place. A second = ends the
        // value, a line without = gives an empty one, and blank lines are skipped.
        Assert.Equal([new("a", "2"), new("b", "")], Util.ReadSimpleConfig("a=1\r\nb\n\na=2=3").ToList());
        // The second argument is an index. One past the end removes the last element.
        Assert.Equal([[1, 3], [1, 2]], (int[][])[Util.ArrayDelete([1, 2, 3], 1), Util.ArrayDelete([1, 2, 3], 9)]);
        // A copy is passed, so shuffling in place cannot alter the expected numbers. With 20
        // elements, an unchanged order is practically impossible.
        Assert.NotEqual(numbers, Util.Random([.. numbers]));
        Assert.Equal(numbers, Util.Random([.. numbers]).Order());
    });

    [Fact]
    public void AFileIsReplacedWholeAndReadWhileItIsOpenForWriting() => Fresh.Run(() =>
    {
        var path = Path.Combine(Directory.CreateDirectory(Device.DataFolder).FullName, "notes.txt");
        Util.WriteFile("a much longer text than the next", path);
        // Shorter than the first text, so a leftover tail would show. It also mixes the three line
        // endings, and the final one adds no empty line.
        Util.WriteFile("补\r一\r\n笔\n", path);
        using var writer = File.Open(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

        Assert.Equal(["补", "一", "笔"], Util.StrToLines(Util.ReadAllText(path)));
    });

    [Fact]
    public void ACameraIsCapturedAtTheRectanglesSize() => Phone.PlayOnce(game =>
    {
        game.LogInAsVisitor();

        var picture = Util.CaptureCamera(GameEntryBase.UICamera, new Rect(500, 500, 90, 160));

        Assert.Equal((90, 160), (picture.Width, picture.Height));
        // A corner and the centre must differ, which an evenly blank picture would fail.
        Assert.NotEqual(picture.GetPixel(2, 2), picture.GetPixel(45, 80));
    });

    [Fact]
    public void ABlurSoftensEdgesAndDims()
    {
        var source = Texture.Draw(200, 100, canvas =>
        {
            canvas.Clear(SKColors.Black);
            canvas.ClipRect(SKRect.Create(100, 100));
            canvas.Clear(SKColors.White);
        });
        var target = Texture.Draw(100, 50, _ => { });

        Util.OnBlurTexture(source, ref target);

        Assert.Equal(0.85, target!.GetPixel(0, 0).R, 0.01);
        Assert.Equal(1, target.GetPixel(0, 0).A);
        // The target is half the source's size, so the white half ends at x = 50. Three pixels
        // into the black half, some white must have spread, while the corner above shows plain
        // white dimmed to 0.85.
        Assert.InRange(target.GetPixel(53, 25).R, 0.1, 0.4);
    }
}
