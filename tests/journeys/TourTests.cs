using Kestro.Playtest;

namespace Kestro.Tests.Journeys;

public class TourTests
{
    [Fact]
    public void TheTourPicturesEveryScreen()
    {
        using var folder = new TempFolder();

        Tour.Run(folder.Path, width: 270, TextWriter.Null);

        var forms = Path.Combine(Repository.Content, "templates", "forms");
        var screens = new[] { "", "Builtin", "Login", "Sdk" }.SelectMany(group => Names(Path.Combine(forms, group)));
        // The update screen needs a newer release on the server; the update journeys bring it up.
        Assert.Equal(["UpdateResourceForm"], screens.Except(Names(folder.Path)));
    }

    private static IEnumerable<string> Names(string folder) =>
        Directory.GetFiles(folder).Select(file => Path.GetFileNameWithoutExtension(file));
}
