namespace Kestro;

/// <summary>The base of the adaptors that cover interfaces only.</summary>
public abstract class ScriptAdaptor : IScriptAdaptor
{
    public ScriptObject Script { get; set; } = ScriptObject.None;

    public override string ToString() => Script.ToString();
}
