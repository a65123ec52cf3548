/*
 * Encodes the effects and the music one by one into .ogg files in an existing folder, or returns 2
 * without writing.
 */
using Kestro.Sounds;

if (args is not [var folder] || !Directory.Exists(folder))
{
    Console.Error.WriteLine("Usage: sounds FOLDER. Writes the music and the effects there (content/sounds).");
    return 2;
}

foreach (var (name, track) in Effects.All().Append(("music", Music.Compose())))
{
    File.WriteAllBytes(Path.Combine(folder, name + ".ogg"), Ogg.Encode(track));
    Console.WriteLine($"{name} {track.Seconds:0.00}");
}

return 0;
