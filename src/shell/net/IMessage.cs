namespace Kestro;

/// <summary>A network message, which writes itself to the wire and fills itself from it.</summary>
public interface IMessage
{
    void MergeFrom(BinaryReader input);

    void WriteTo(BinaryWriter output);

    int CalculateSize();
}
