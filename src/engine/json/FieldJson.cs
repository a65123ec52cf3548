using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Kestro.Engine;

/// <summary>
/// The JSON of stored objects: their public fields and those marked <see cref="SerializedAttribute"/>, less those
/// marked <see cref="NonSerializedAttribute"/>, in declaration order. A missing text or list is written as an empty
/// one, and a null that is read leaves the field at its default.
/// </summary>
public static class FieldJson
{
    private static readonly Fields Convention = new();

    public static string Write(object? value) => JsonOutput.Write(value, Convention);

    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T Read<T>(string json) => (T)Read(typeof(T), json);

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(Type type, string json) =>
        JsonInput.Read(type, json, Convention) ?? throw new JsonException($"Null is not a {type.Name}.");

    private sealed class Fields : JsonConvention
    {
        public override bool KeepsNull => false;

        public override string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

        public override string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);

        protected override IEnumerable<JsonMember> DeclaredMembers(Type type) =>
            type.GetFields(Declared | BindingFlags.NonPublic)
                .Where(field => field.IsPublic || field.IsDefined(typeof(SerializedAttribute)))
                .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
                .OrderBy(field => field.MetadataToken)
                .Select(JsonMember.Of);
    }
}
