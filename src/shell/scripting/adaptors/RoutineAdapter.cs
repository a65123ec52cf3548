using System.Collections;

namespace Kestro;

/// <summary>Makes the steps of a routine of any object that can move on and name its current value.</summary>
public sealed class RoutineAdapter()
    : CrossBindingAdaptor(typeof(Adaptor), typeof(IEnumerator<object>), typeof(IEnumerator), typeof(IDisposable))
{
    public sealed class Adaptor : ScriptAdaptor, IEnumerator<object?>
    {
        public object? Current => Script.Call("get_Current");

        public bool MoveNext() => (bool)(Script.Call(nameof(MoveNext)) ?? false);

        public void Reset() => Script.Call(nameof(Reset));

        public void Dispose() => Script.Call(nameof(Dispose));
    }
}
