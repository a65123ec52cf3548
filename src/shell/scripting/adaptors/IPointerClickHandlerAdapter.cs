namespace Kestro;

/// <summary>Passes clicks on the adaptor's scene object, and on those below it, to "OnPointerClick".</summary>
public sealed class IPointerClickHandlerAdapter() : CrossBindingAdaptor(typeof(Adaptor), typeof(IPressHandler))
{
    public sealed class Adaptor : SceneAdaptor, IPressHandler
    {
        public void OnRelease(PointerEvent pointer, bool clicked)
        {
            if (clicked)
                Script.Call("OnPointerClick", pointer);
        }
    }
}
