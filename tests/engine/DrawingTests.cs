/*
 * Checks drawn pixels and text layout. Each test builds a small canvas from markup inside
 * Fresh.Run, then reads single colours, compares whole pictures or inspects the laid-out letters.
 * The tests of partial drawing keep one surface across several calls of Renderer.Update, because
 * an update paints only what changed over what the surface already holds.
 */
using SkiaSharp;

namespace Kestro.Tests.Engine;

public class DrawingTests
{
    [Fact]
    public void LayersMasksFillsAndMaterialsDecideThePixels() => Fresh.Run(() =>
    {
        Ui.Build("""
            <Image color="#f00" size="100" at="0 600"><Add type="Canvas" sortingOrder="5" /></Image>
            <Image color="#00f" size="200" at="0 600" />
            <Mask size="200" radius="100"><Image color="#f00" size="400" /></Mask>
            <Image color="#00f" size="400 100" at="0 -300" fill="0.25" />
            <Image color="#f00" size="100" at="0 -600" material="GrayImage" />
            """);

        // The red square comes first in the markup and would lie under the blue one, but its
        // canvas with sorting order 5 lifts it. It reaches 50 units from its centre, so 80 units
        // out is blue.
        Assert.Equal((Ui.Red, Ui.Blue), (Ui.ColorAt(0, 600), Ui.ColorAt(80, 600)));
        // The radius of 100 makes the mask a circle: (0, 90) is inside, while (90, 90) is about
        // 127 from the centre.
        Assert.Equal((Ui.Red, Color.Black), (Ui.ColorAt(0, 90), Ui.ColorAt(90, 90)));
        // A quarter of 400 units, filled from the left edge at -200, ends at -100.
        Assert.Equal((Ui.Blue, Color.Black), (Ui.ColorAt(-110, -300), Ui.ColorAt(-90, -300)));
        Assert.Equal(Color.FromBytes(76, 76, 76), Ui.ColorAt(0, -600));
    });

    [Fact]
    public void DrawingOnlyWhatChangedGivesThePictureOfDrawingEverything() => Fresh.Run(() =>
    {
        var canvas = Ui.Build("""
            <Image sprite="9SpriteAtlas/panel" size="900 1200">
              <Text text="补一笔" size="300 100" outlineWidth="4" />
              <Image sprite="HomeFormAtlas/coin" at="100 0"><Add type="CanvasGroup" /></Image>
            </Image>
            <Image color="#00f8" size="300" at="50 50" />
            <Image color="#0008" size="1200 2100"><Image color="#0f0" size="200" /></Image>
            """);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888));
        var (renderer, nodes) = (new Renderer(), canvas.Tree().Skip(1).ToArray());
        // The conditional assignments do nothing on a node without that component, and then their
        // random value is not drawn either.
        Action<SceneObject>[] changes =
        [
            node => node.AnchoredPosition += new Vector2(Rng.Range(-90f, 90f), Rng.Range(-90f, 90f)),
            node => node.Active = Rng.Value < 0.8f,
            node => node.SiblingIndex = Rng.Range(0, 2),
            node => node.Get<Text>()?.Value = $"第{Rng.Range(0, 9999)}关",
            node => node.Get<CanvasGroup>()?.Alpha = Rng.Value,
            node => node.Get<Image>()?.Fill = Rng.Value,
        ];

        for (var step = 0; step < 120; step++)
        {
            changes[Rng.Range(0, changes.Length)](nodes[Rng.Range(0, nodes.Length)]);
            renderer.Update(surface.Canvas);
            // The capture draws the whole scene anew. Comparing raw bytes needs the same size and
            // pixel layout on both sides.
            using var whole = Renderer.Capture().Pixels;
            Assert.True(
                surface.PeekPixels().GetPixelSpan().SequenceEqual(whole.PeekPixels().GetPixelSpan()), $"step {step}");
        }

        // With no change since the last update, there must be nothing left to redraw.
        Frames.Step();
        Assert.Empty(renderer.Update(surface.Canvas));
    });

    [Fact]
    public void AnOpaqueScreenHidesChangesOnlyWhileItCoversThem() => Fresh.Run(() =>
    {
        var canvas = Ui.Build("""
            <Image name="Behind" color="#f00" size="300" />
            <Image name="Cover" color="#00f" margin="0" opaque="true" />
            """);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Bgra8888));
        var renderer = new Renderer();
        renderer.Update(surface.Canvas);

        canvas.Require<Image>("Behind").Color = Color.White;
        Assert.Empty(renderer.Update(surface.Canvas));

        // Half-transparent black over white gives a green of about 127. Had the change made under
        // the cover been lost, the red image would give 0.
        canvas.Require<Image>("Cover").Color = Color.Black with { A = 0.5f };
        renderer.Update(surface.Canvas);
        Assert.InRange(surface.PeekPixels().GetPixelColor(Screen.Width / 2, Screen.Height / 2).Green, 126, 129);
    });

    /// <summary>
    /// Four characters fit in a width of 165. A comma may not begin a line, so it takes the
    /// character before it along, and an unclosed angle bracket stays plain text.
    /// </summary>
    [Theory]
    [InlineData("一二三四五", "一二三四|五")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("一\\n二", "一|二")]
    [InlineData("一二 hello", "一二 |hello")]
    [InlineData("&lt;color=#f00&gt;一&lt;/color&gt;&lt;二", "一<二")]
    public void TextBreaksWhereAReaderExpects(string text, string lines) => Fresh.Run(() =>
    {
        var layout = Ui.Build($"""<Text text="{text}" size="165 400" />""").Require<Text>("Text").Layout;
        // Letters with the same Y form a line, and GroupBy keeps the lines in the order of their
        // first letters.
        var found = layout.Letters.GroupBy(letter => letter.Box.Y)
            .Select(line => string.Concat(line.Select(l => l.Character)));
        Assert.Equal(lines, string.Join('|', found).Replace("\n", ""));
    });

    [Fact]
    public void TextThatIsTooLongShrinksIntoItsRectangle() => Fresh.Run(() =>
    {
        var layout = Ui.Build("""<Text text="一二三四五六" size="200 50" />""").Require<Text>("Text").Layout;
        // Six square characters on one line of 200 units can be about 33 units wide, which is also
        // the height expected.
        Assert.InRange(layout.Extent.Width, 185, 200);
        Assert.InRange(layout.Extent.Height, 30, 34);
    });
}
