/*
 * Lets binding be written from the widget's side: text.BindValue(value) is value.Bind(text). To
 * undo it, pass the same widget and value to UnbindValue. Nothing is stored in this class.
 */
namespace Kestro;

/// <summary>Has a widget show a value and follow its changes.</summary>
public static class UIBindExtension
{
    public static void BindValue<T>(this Text text, BindValue<T> value) => value.Bind(text);

    public static void UnbindValue<T>(this Text text, BindValue<T> value) => value.Unbind(text);

    public static void BindValue<T>(this Slider slider, BindValue<T> value) => value.Bind(slider);

    public static void UnbindValue<T>(this Slider slider, BindValue<T> value) => value.Unbind(slider);

    public static void BindValue<T>(this InputField input, BindValue<T> value) => value.Bind(input);

    public static void UnbindValue<T>(this InputField input, BindValue<T> value) => value.Unbind(input);
}
