namespace Kestro;

/// <summary>Tries out a saved server reply: it reads the reply when it starts, and does nothing more with it.</summary>
public sealed class ReadTxt : Component
{
    public TextAsset? testTxt { get; set; }
    public string Command { get; private set; } = "";
    public string Data { get; private set; } = "";

    protected override void OnStart()
    {
        var message = ServerReply.Parse(testTxt?.Text).Member(ServerReply.MessageKey);
        (Command, Data) = (message.Text("mCommand"), message.Text("mData"));
    }
}
