namespace Kestro;

/// <summary>The base of the adaptors that the scene drives.</summary>
public abstract class SceneAdaptor : Component, IScriptAdaptor
{
    public ScriptObject Script { get; set; } = ScriptObject.None;

    public override string ToString() => Script.ToString();
}
