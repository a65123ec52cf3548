using System.Text;

namespace Kestro.Engine;

/// <summary>A resource that the engine does not interpret.</summary>
public sealed record TextAsset(string Name, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes);
}
