/*
 * Lets shell code loop over a script object by asking it for an enumerator.
 */
using System.Collections;

namespace Kestro;

/// <summary>An object without an enumerator gives null for one.</summary>
public sealed class IEnumerableAdaptor()
    : CrossBindingAdaptor(typeof(Adaptor), typeof(IEnumerable<object>), typeof(IEnumerable))
{
    public sealed class Adaptor : ScriptAdaptor, IEnumerable<object>
    {
        public IEnumerator<object> GetEnumerator() => (IEnumerator<object>)Script.Call(nameof(GetEnumerator))!;

        /// <summary>
        /// Calls the same script method as the generic version, but accepts any IEnumerator.
        /// </summary>
        IEnumerator IEnumerable.GetEnumerator() => (IEnumerator)Script.Call(nameof(GetEnumerator))!;
    }
}
