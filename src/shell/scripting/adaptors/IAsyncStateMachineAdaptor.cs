/*
 * Lets a script object serve as an async state machine by passing both interface calls to its
 * methods of the same names.
 */
using System.Runtime.CompilerServices;

namespace Kestro;

public sealed class IAsyncStateMachineAdaptor() : CrossBindingAdaptor(typeof(Adaptor), typeof(IAsyncStateMachine))
{
    public sealed class Adaptor : ScriptAdaptor, IAsyncStateMachine
    {
        public void MoveNext() => Script.Call(nameof(MoveNext));

        public void SetStateMachine(IAsyncStateMachine machine) => Script.Call(nameof(SetStateMachine), machine);
    }
}
