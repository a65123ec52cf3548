using Kestro;

/// <summary>Holds a wait that routines can share.</summary>
public sealed class IEnumeratorTool : ComponentSingleton<IEnumeratorTool>
{
    public Wait waitForOneSecond { get; } = Wait.Seconds(1);
}
