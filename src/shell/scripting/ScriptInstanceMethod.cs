using System.Reflection;

namespace Kestro;

/// <summary>A method of one logic-module object, found once. Invoking one that its class lacks does nothing.</summary>
public sealed class ScriptInstanceMethod(object hotfixInstance, string typeName, string methodName, int paramCount)
{
    private readonly MethodInfo? m_Method =
        ScriptDomain.FindMethod(GameEntry.ScriptHost.GetHotfixType(typeName), methodName, paramCount);

    private readonly object?[] m_Params = new object?[paramCount];

    public void Invoke(params ReadOnlySpan<object?> arguments)
    {
        arguments.CopyTo(m_Params);
        ScriptDomain.Invoke(m_Method, hotfixInstance, m_Params);
    }

    // Without this, a lone null or array would be taken for the whole list of arguments.
    public void Invoke(object? argument) => Invoke([argument]);
}
