/*
 * Lets a script object serve as a message: merging, writing and sizing all go to it through
 * CallRequired.
 */
namespace Kestro;

public sealed class IMessageAdaptor() : CrossBindingAdaptor(typeof(Adaptor), typeof(IMessage))
{
    public sealed class Adaptor : ScriptAdaptor, IMessage
    {
        public void MergeFrom(BinaryReader input) => Script.CallRequired(nameof(MergeFrom), input);

        public void WriteTo(BinaryWriter output) => Script.CallRequired(nameof(WriteTo), output);

        public int CalculateSize() => (int)Script.CallRequired(nameof(CalculateSize))!;
    }
}
