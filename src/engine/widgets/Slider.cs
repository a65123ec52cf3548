namespace Kestro.Engine;

/// <summary>A value along a horizontal track: a control, or a progress bar when it is not interactable.</summary>
public class Slider : Control, IPressHandler, IDragHandler
{
    public event Action<float>? Changed;

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public SceneObject? FillRect { get; set; }

    /// <summary>Anchored at the value, along its parent.</summary>
    public SceneObject? Handle { get; set; }

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Max(Min, Math.Min(value, Max));
            Show();
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    public void OnPress(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Owner;
        if (Interactable)
            Value = float.Lerp(Min, Max, (pointer.In(track).X - track.Rect.X) / track.Rect.Width);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    private void Show()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        FillRect?.AnchorMax = FillRect.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
