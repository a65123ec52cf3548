/*
 * Exits with 0 after a normal run or the help text, 1 after a StartException.
 */
using Kestro.Desktop;

try
{
    var options = Options.Parse(args);
    if (options.ShowsHelp)
        Console.WriteLine(Options.Usage);
    else
        DesktopApp.Run(options);
    return 0;
}
catch (StartException error)
{
    Console.Error.WriteLine($"{Device.AppName}: {error.Message}");
    return 1;
}
