namespace Kestro.Levels;

/// <param name="Rank">Its place among the characters by how often it is read, from 1.</param>
/// <param name="IsCommon">Whether it is one of the 3,500 characters that everyone learns.</param>
internal sealed record Character(string Text, string Pinyin, int Rank, bool IsCommon, Stroke[] Strokes)
{
    public Stroke[] Without(int strokeIndex) => [.. Strokes.Where((_, i) => i != strokeIndex)];
}
