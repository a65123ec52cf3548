namespace Kestro;

/// <summary>Runs one stored action when its object is clicked.</summary>
public sealed class BindChatPointClick : Control, IPressHandler
{
    private Action? m_Action;

    public void InitData(Action? action) => m_Action = action;

    public void OnRelease(PointerEvent pointer, bool clicked)
    {
        if (clicked)
            m_Action?.Invoke();
    }
}
