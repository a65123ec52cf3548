using Kestro.Playtest;

namespace Kestro.Tests.Journeys;

public class TourTests
{
    /// <summary>Screens that only an update, a slow or broken connection or an unused ad format brings up.</summary>
    private static readonly string[] OffTheRoute =
        ["HouseBanner", "HouseCard", "NetworkLoadForm", "ReconnectForm", "RetryDialog", "UpdateResourceForm"];

    [Fact]
    public void TheTourPicturesEveryScreen()
    {
        using var folder = new TempFolder();

        Tour.Run(folder.Path, width: 270, TextWriter.Null);

        var forms = Path.Combine(Repository.Content, "templates", "forms");
        var screens = new[] { "", "Builtin", "Login", "Sdk" }.SelectMany(group => Names(Path.Combine(forms, group)));
        Assert.Equal(OffTheRoute, screens.Except(Names(folder.Path)).Order());
    }

    private static IEnumerable<string> Names(string folder) =>
        Directory.GetFiles(folder).Select(file => Path.GetFileNameWithoutExtension(file));
}
