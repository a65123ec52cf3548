namespace Kestro;

/// <summary>The JSON of requests and replies, as an object that can be handed around.</summary>
public sealed class AppJsonHelper
{
    public string ToJson(object? value) => MemberJson.Write(value);

    public T? ToObject<T>(string json) => MemberJson.Read<T>(json);

    public object ToObject(Type objectType, string json) =>
        throw new NotSupportedException("ToObject(Type objectType, string json)");
}
