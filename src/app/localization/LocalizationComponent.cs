using System.Globalization;

namespace Kestro.App;

/// <summary>The language in use and its texts.</summary>
public sealed class LocalizationComponent : AppComponent
{
    private readonly Dictionary<string, string> texts = [];

    public Language Language { get; set; } = Language.ChineseSimplified;

    /// <summary>
    /// Adds a dictionary of <see cref="NamedTexts"/>. False, with nothing added, when it is malformed.
    /// </summary>
    public bool ParseData(string dictionary) => NamedTexts.TryAdd(dictionary, texts);

    /// <summary>The text of that key, filled with the arguments. A key without a text stands for itself.</summary>
    public string GetString(string key, params object?[] args) =>
        texts.TryGetValue(key, out var text) ? string.Format(CultureInfo.InvariantCulture, text, args) : key;

    protected override void OnStart()
    {
        if (Find<BaseComponent>() is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified } app)
            Language = app.EditorLanguage;
    }
}
