/*
 * Runs one of four commands, chosen by the first argument and the number of those after it, and
 * hands the work to ContentBuild, Preview or Release. The exit code is 0 on success, 1 when the
 * content has mistakes or an expected error is caught, and 2 when no command matches.
 */
using System.Text.Json;
using Kestro.Pack;

try
{
    // A width that is not a whole number fails its guard and falls through to the usage text. For
    // a release, the key is read only once the content has compiled without mistakes.
    return args switch
    {
        ["build", var content, var module, var output] => new ContentBuild(content).Pack(module, output),
        ["preview", var content, var output, var width, .. var templates] when int.TryParse(width, out var pixels) =>
            Preview.Save(new ContentBuild(content), output, pixels, templates),
        ["key", var file] => Say(Release.CreateKey(file)),
        ["release", var content, var module, var key, var folder] =>
            new ContentBuild(content).CompileAll(module) is { } resources
                ? Say($"Published version {Release.Publish(resources, File.ReadAllText(key), folder)}.")
                : 1,
        _ => Usage(),
    };
}
catch (Exception error) when (error is InvalidDataException or JsonException || AtomicFile.IsDiskError(error))
{
    // Other exceptions pass the filter by and end the program unhandled, with their stack trace.
    Console.Error.WriteLine($"pack: error: {error.Message}");
    return 1;
}

static int Say(string result)
{
    Console.WriteLine(result);
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("""
        usage: pack build CONTENT MODULE OUTPUT           compile the content and the logic module into resources
               pack preview CONTENT FOLDER WIDTH FORM...  save a PNG of each form; A+B draws B over A
               pack key FILE                              write a private release key, and print its public key
               pack release CONTENT MODULE KEY FOLDER     sign the same resources, and add them to FOLDER as a release
        """);
    return 2;
}
