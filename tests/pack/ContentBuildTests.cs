/*
 * Runs ContentBuild over a small project in a temporary folder, once with a sound form and once
 * with a form full of mistakes. Content lays out that project from the shared Styles, a badge
 * part, a sprite, fonts and the form that the test supplies. The sound form is packed and then
 * instantiated to see which values won; the faulty one must yield its errors and no output.
 */
using Kestro.Pack;

namespace Kestro.Tests.Pack;

public class ContentBuildTests
{
    /// <summary>
    /// The card's size takes width from its default of 300, while title has no default and must
    /// come from whoever uses the style.
    /// </summary>
    private const string Styles = """
        <Styles>
          <Style name="label" fontSize="50" color="#f00" />
          <Style name="card" params="title; width=300" size="{width} 100">
            <Text name="Title" style="label" text="{title}" />
          </Style>
        </Styles>
        """;

    [Fact]
    public void StylesAndPartsLendWhatTheirUserLeavesOpen() => Fresh.Run(() =>
    {
        using var folder = Content("""
            <Node>
              <Include src="badge" name="Badge" word="福" at="5 0"><Text name="Title" fontSize="60" /></Include>
            </Node>
            """);
        var build = new ContentBuild(folder.Path);
        Assert.Equal(0, build.Pack(folder["settings.json"], folder["out"]));

        var badge = Assets.Load<Template>($"{Assets.Root}UI/Prefabs/Test.prefab").Instantiate().Require("Badge");
        // Single holds only if the Title inside Include merges with the style's Title instead of
        // adding a second text. The 福 travels from word to title to the text; the user's size of
        // 60 beats the label's 50, and the red is the label's.
        var title = badge.Children.Single().Require<Text>();
        Assert.Equal((new Vector2(300, 100), new Vector2(5, 0)), (badge.Size, badge.AnchoredPosition));
        Assert.Equal(("福", 60, new Color(1, 0, 0)), (title.Value, title.FontSize, title.Color));
        Assert.Equal(new Vector2(20, 10), badge.Require<Image>().Sprite!.Size);
    });

    [Fact]
    public void EveryMistakeIsReportedWithItsFileAndLine() => Fresh.Run(() =>
    {
        using var folder = Content("""
            <Node>
              <Gadget />
              <Text style="fancy" />
              <Image sprite="Art/missing" />
              <Text text="𠮷" />
              <Image colour="#fff" />
              <Toggle mark="Nowhere" />
              <Include src="nothing" />
              <Node size="big" />
            </Node>
            """);
        var build = new ContentBuild(folder.Path);

        Assert.Equal(1, build.Pack(folder["settings.json"], folder["out"]));
        Assert.Equal(Enumerable.Range(2, 8), build.Errors.Select(error => error.Line).Order());
        Assert.All(build.Errors, error => Assert.EndsWith("Test.xml", error.File));
        Assert.False(Directory.Exists(folder["out"]));
    });

    /// <summary>
    /// The caller owns the returned folder and must dispose it.
    /// </summary>
    private static TempFolder Content(string form)
    {
        var folder = new TempFolder();
        void Write(string name, string text) =>
            AtomicFile.Write(folder[name], System.Text.Encoding.UTF8.GetBytes(text));
        Write("settings.json", "{}");
        Write("templates/styles.xml", Styles);
        Write("templates/parts/badge.xml", """<Image params="word" style="card" title="{word}" sprite="Art/dot" />""");
        Write("templates/forms/Test.xml", form);
        Write("sprites/Art/dot.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10"><circle r="5" /></svg>""");
        foreach (var font in (string[])["Display", "Body-Bold"])
            AtomicFile.Write(folder[$"fonts/{font}.ttf"], Assets.ReadPackaged($"{Assets.Root}Fonts/{font}.otf"));
        return folder;
    }
}
