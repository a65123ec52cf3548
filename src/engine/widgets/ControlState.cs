/*
 * Lists the states Button chooses from, testing Disabled first and Normal last.
 */
namespace Kestro.Engine;

public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
