namespace Kestro.Tests.App;

public class ScriptDomainTests
{
    private static readonly string SampleName = typeof(Sample).FullName!;

    private static byte[] ThisAssembly => File.ReadAllBytes(typeof(Sample).Assembly.Location);

    [Fact]
    public void AModuleLoadedFromBytesSharesTheAppsState() => Fresh.Run(() =>
    {
        var domain = new ScriptDomain();
        // The extra byte makes it another build than the one that is running.
        domain.LoadAssembly([.. ThisAssembly, 0]);
        var sample = domain.Instantiate(SampleName);
        Assert.IsNotType<Sample>(sample);

        domain.Invoke(SampleName, "Slow", sample, 0.5f);
        Assert.Equal(0.5f, Time.Scale);
        Assert.Throws<FormatException>(() => domain.Invoke(SampleName, "Slow", sample));
        Assert.Throws<ArgumentException>(() => domain.Invoke(SampleName, "Slow", sample, "text"));
        Assert.Null(domain.Invoke(SampleName, "Slow", sample, 1, 2));
        Assert.Null(domain.Invoke("No.Such", "Slow", null));
    });

    [Fact]
    public void AModuleThatIsAlreadyRunningIsNotLoadedTwice() => Fresh.Run(() =>
    {
        var domain = new ScriptDomain();
        Assert.Throws<BadImageFormatException>(() => domain.LoadAssembly([1, 2, 3]));
        Assert.Throws<KeyNotFoundException>(() => domain.RequireType(SampleName));
        domain.LoadAssembly(ThisAssembly);
        Assert.IsType<Sample>(domain.Instantiate(SampleName));
    });

    private class SampleBase
    {
        public void Slow(float scale) => Time.Scale = scale;
    }

    private sealed class Sample : SampleBase
    {
        public void Slow() => throw new FormatException();
    }
}
