using System.Runtime.CompilerServices;

namespace Kestro;

/// <summary>
/// Passes every kind of UI event to the method of its name. The pointer raises presses, clicks, drags and scrolls;
/// the other kinds arrive only when code calls them.
/// </summary>
public sealed class EventTriggerAdapter()
    : CrossBindingAdaptor(typeof(Adaptor), typeof(IPressHandler), typeof(IDragHandler), typeof(IWheelHandler))
{
    public sealed class Adaptor : SceneAdaptor, IPressHandler, IDragHandler, IWheelHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Forward(pointer);

        public void OnCancel(PointerEvent pointer) => Forward(pointer);

        public void OnDeselect(PointerEvent pointer) => Forward(pointer);

        public void OnDrag(PointerEvent pointer) => Forward(pointer);

        public void OnDrop(PointerEvent pointer) => Forward(pointer);

        public void OnEndDrag(PointerEvent pointer) => Forward(pointer);

        public void OnInitializePotentialDrag(PointerEvent pointer) => Forward(pointer);

        public void OnMove(PointerEvent pointer) => Forward(pointer);

        public void OnPointerClick(PointerEvent pointer) => Forward(pointer);

        public void OnPointerDown(PointerEvent pointer) => Forward(pointer);

        public void OnPointerEnter(PointerEvent pointer) => Forward(pointer);

        public void OnPointerExit(PointerEvent pointer) => Forward(pointer);

        public void OnPointerUp(PointerEvent pointer) => Forward(pointer);

        public void OnScroll(float notches) => Forward(notches);

        public void OnSelect(PointerEvent pointer) => Forward(pointer);

        public void OnSubmit(PointerEvent pointer) => Forward(pointer);

        public void OnUpdateSelected(PointerEvent pointer) => Forward(pointer);

        void IPressHandler.OnPress(PointerEvent pointer)
        {
            OnPointerDown(pointer);
            OnInitializePotentialDrag(pointer);
        }

        void IPressHandler.OnRelease(PointerEvent pointer, bool clicked)
        {
            OnPointerUp(pointer);
            if (clicked)
                OnPointerClick(pointer);
        }

        void IWheelHandler.OnWheel(float notches) => OnScroll(notches);

        private void Forward(object eventData, [CallerMemberName] string name = "") => Script.Call(name, eventData);
    }
}
