/*
 * Holds a count and an expiration time, both freely settable and unchecked.
 */
namespace Kestro.Hotfix;

public sealed class PiggyBankData
{
    public int Count { get; set; }
    public long ExpirationTime { get; set; }
}
