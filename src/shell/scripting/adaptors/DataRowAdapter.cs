/*
 * Lets a script object act as a data row by passing its id and both forms of parsing on to it.
 */
namespace Kestro;

public sealed class DataRowAdapter() : CrossBindingAdaptor(typeof(Adaptor), typeof(DataRowBase), typeof(IDataRow))
{
    public sealed class Adaptor : DataRowBase, IScriptAdaptor
    {
        public ScriptObject Script { get; set; } = ScriptObject.None;

        /// <summary>
        /// A null result becomes 0; any other must be a boxed int, or the cast throws.
        /// </summary>
        public override int Id => (int)(Script.Call("get_Id") ?? 0);

        public override bool ParseDataRow(string dataRowString, object? userData) =>
            (bool)Script.CallRequired(nameof(ParseDataRow), dataRowString, userData)!;

        /// <summary>
        /// Goes out under the same name as the string overload, but with four arguments instead of
        /// two.
        /// </summary>
        public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
            (bool)Script.CallRequired(nameof(ParseDataRow), dataRowBytes, startIndex, length, userData)!;

        public override string ToString() => Script.ToString();
    }
}
