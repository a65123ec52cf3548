// What outlasts a run of the app is held in the standard library's and the server's types, since each run has a copy
// of this assembly of its own.

// A packet that the player earned, at a moment in Unix milliseconds.
global using Earned = (string Account, Kestro.Server.PacketType Type, string Packet, long Amount, long At);

// A refusal of a packet for a day's limit that had been reached.
global using Refusal = (string Account, Kestro.Server.PacketType Type, long At);

// One seed's memory: the packets granted and those that its ledger entries used up, the progress expected of the next
// start, what was earned and rightly refused, the frames run and the most that may run, the wall time since the seed
// began, and whether the player is greedy.
global using SeedState = (
    System.Collections.Generic.List<(string Id, string Kind, long Amount)> Granted,
    System.Collections.Generic.HashSet<string> PaidPackets,
    System.Collections.Generic.Dictionary<string, (long Least, long Most)> Progress,
    System.Collections.Generic.List<(
        string Account, Kestro.Server.PacketType Type, string Packet, long Amount, long At)> Earned,
    System.Collections.Generic.List<(string Account, Kestro.Server.PacketType Type, long At)> Refusals,
    long[] Frames,
    System.Diagnostics.Stopwatch Wall,
    bool IsGreedy);
