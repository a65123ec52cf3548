/*
 * Extends the bound handlers, texts and inputs with sliders. Each override lets the base class
 * handle its kinds first, then offers the same object to the slider set, which ignores anything
 * but a Slider.
 */
namespace Kestro;

/// <summary>A number that can also be bound to sliders.</summary>
public sealed class BindFloat(float initial = 0) : BindValue<float>(initial)
{
    private HashSet<Slider>? m_BindSliders;

    public override void Bind(object obj)
    {
        base.Bind(obj);
        ChangeHashSet(obj, ref m_BindSliders, isAdd: true);
    }

    public override void Unbind(object obj)
    {
        base.Unbind(obj);
        ChangeHashSet(obj, ref m_BindSliders, isAdd: false);
    }

    protected override void OnValueChanged()
    {
        base.OnValueChanged();
        foreach (var slider in m_BindSliders ?? [])
            slider.Value = Value;
    }
}
