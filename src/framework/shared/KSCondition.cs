/*
 * Pairs an id with a value, each held in a public field that its property reads and writes
 * directly.
 */
namespace Kestro;

public sealed class KSCondition
{
    public int mId;
    public int mValue;

    public int Id { get => mId; set => mId = value; }
    public int Value { get => mValue; set => mValue = value; }
}
