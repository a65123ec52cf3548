/*
 * Keeps each player as one JSON save under their id; a changed copy of the record lasts only once
 * it is passed to Save.
 */
using System.Text.Json;

namespace Kestro.Server;

internal sealed class Players(Database database)
{
    public Player? Find(string id) => database.Text($"SELECT save FROM players WHERE id = {id}") is { } save
        ? JsonSerializer.Deserialize<Player>(save)
        : null;

    public Player Save(Player player)
    {
        // Inserts a new player or replaces the whole save.
        database.Run($"""
            INSERT INTO players (id, save) VALUES ({player.Id}, {JsonSerializer.Serialize(player)})
            ON CONFLICT (id) DO UPDATE SET save = excluded.save
            """);
        return player;
    }
}
