namespace Kestro;

/// <summary>What the control above a text is doing. Numbered as <see cref="ControlState"/>.</summary>
public enum SelectionStatus
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
