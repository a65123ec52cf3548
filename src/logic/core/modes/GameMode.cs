/*
 * Keys the main procedure's games, which hold an entry for Arcade alone.
 */
namespace Kestro.Hotfix;

public enum GameMode
{
    Arcade,
    Survival,
}
