namespace Kestro.Hotfix;

/// <summary>The receiver that the shell's table loader looks for. The game's own logic module has none.</summary>
internal sealed class HotfixDataTableManager
{
    public static List<string> Received { get; } = [];

    public void ReceiveData(Dictionary<string, TextAsset> tables) =>
        Received.AddRange(tables.Values.Select(table => table.Text));
}
