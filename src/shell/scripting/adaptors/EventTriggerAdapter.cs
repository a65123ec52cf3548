/*
 * Turns the shell's pointer, wheel, selection, key and frame callbacks into calls on a script
 * object. Where the script's name for an event differs from the shell's, it is written out;
 * otherwise the name of the calling method is used. All routes end in Forward.
 */
using System.Runtime.CompilerServices;

namespace Kestro;

/// <summary>Passes every kind of UI event to the method of its name, with the event's data if it has any.</summary>
public sealed class EventTriggerAdapter() : CrossBindingAdaptor(typeof(Adaptor), typeof(EventTrigger))
{
    public sealed class Adaptor
        : EventTrigger, IScriptAdaptor, IHoverHandler, IDropHandler, IWheelHandler, ISelectHandler
    {
        public ScriptObject Script { get; set; } = ScriptObject.None;

        public override void OnPress(PointerEvent pointer)
        {
            Forward(pointer, "OnPointerDown");
            Forward(pointer, "OnInitializePotentialDrag");
        }

        public override void OnRelease(PointerEvent pointer, bool clicked)
        {
            // The script hears of the release before the click, and of the release even when there
            // is no click.
            Forward(pointer, "OnPointerUp");
            if (clicked)
                Forward(pointer, "OnPointerClick");
        }

        public override void OnBeginDrag(PointerEvent pointer) => Forward(pointer);

        public override void OnDrag(PointerEvent pointer) => Forward(pointer);

        public override void OnEndDrag(PointerEvent pointer) => Forward(pointer);

        public void OnDrop(PointerEvent pointer) => Forward(pointer);

        public void OnEnter(PointerEvent pointer) => Forward(pointer, "OnPointerEnter");

        public void OnExit(PointerEvent pointer) => Forward(pointer, "OnPointerExit");

        public void OnWheel(float notches) => Forward(notches, "OnScroll");

        public void OnSelect() => Forward(null);

        public void OnDeselect() => Forward(null);

        public void OnKey(Key key)
        {
            // Keys other than these four are dropped without a call.
            if (key is Key.Left or Key.Right)
                Forward(key, "OnMove");
            else if (key is Key.Enter or Key.Back)
                Forward(key, key == Key.Enter ? "OnSubmit" : "OnCancel");
        }

        protected override void OnFrame()
        {
            if (Pointer.Selected == Owner)
                Forward(null, "OnUpdateSelected");
        }

        /// <summary>
        /// The compiler fills in the caller's name, so renaming OnDrag or OnSelect changes which
        /// script method is called. The brackets keep a null event as one null argument, not as a
        /// missing argument list.
        /// </summary>
        private void Forward(object? eventData, [CallerMemberName] string name = "") => Script.Call(name, [eventData]);
    }
}
