/*
 * Dispatches the command line of the playtest tool: list patterns on the arguments pick one run,
 * and the number it returns becomes the exit code of the process. The runs get their console
 * writers from here. Arguments that fit no pattern print the usage to standard error and end with
 * 2.
 */
using Kestro.Playtest;

// A guard that fails falls through to the last arm: "tour out 200" parses as a number, but 200 is
// below 270, so it ends in the usage, as do soak options for which Parse gives null.
return args switch
{
    ["strokes"] => StrokeSurvey.Run(Console.Out),
    ["strokes", "--placed", var folder] => HandwritingSurvey.Run(folder, Console.Out, Console.Error),
    ["handwriting", var source, var target] => HandwritingCut.Run(source, target, Console.Out, Console.Error),
    ["strokes", var file] => StrokeReplay.Run(file, Console.Out, Console.Error),
    ["tour", var folder] => Tour.Run(folder, Tour.DefaultWidth, Console.Out),
    ["tour", var folder, var text] when int.TryParse(text, out var width) && width is >= 270 and <= 2160 =>
        Tour.Run(folder, width, Console.Out),
    ["frames"] => FrameSurvey.Run(Console.Out),
    ["memory"] => MemorySurvey.Run(Console.Out),
    ["server"] => ServerBench.Run(Console.Out),
    ["soak", .. var options] when Soak.Parse(options) is { } soak => soak.Run(Console.Out, Console.Error),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: playtest strokes       draw on every level, and print how often a drawing counts
               playtest strokes FILE  for each line {"row":1,"points":[[x,y],…]}, print the character recognised or -
               playtest strokes --placed DIR
                                      draw only the handwriting that the playtest holds, and write what was drawn
                                      to DIR/held.jsonl and DIR/tuning.jsonl in the form that FILE takes
               playtest handwriting XML OUT
                                      keep, of a file of handwritten characters, those that levels need
               playtest tour DIR [W]  play through the game, and save a picture of every screen, W (270-2160) wide
               playtest frames        play the busiest scenes at 720×1280, and print what a frame costs
               playtest memory        play them for an hour of game time, and print how the memory grows
               playtest server        time the server's commands for a player with 0 to 100,000 packets unclaimed
               playtest soak          play 100 seeds for 30 days at random, with a bad network and crashes
                                      (--seeds N, --days N; --seed N replays one, --trace prints all that happens)
        """);
    // Differs from the 1 that the frame, memory and server runs return for a missed mark, so a
    // script can tell a mistyped command from a failed measurement.
    return 2;
}
