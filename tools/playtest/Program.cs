using Kestro.Playtest;

return args switch
{
    ["strokes"] => StrokeSurvey.Run(Console.Out),
    ["strokes", var file] => StrokeReplay.Run(file, Console.Out, Console.Error),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        usage: playtest strokes       draw on every level, and print how often a drawing counts
               playtest strokes FILE  for each line {"row":1,"points":[[x,y],…]}, print the character recognised or -
        """);
    return 2;
}
