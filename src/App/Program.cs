/*
 * Parses the arguments, exits with 2 on an error or 0 for help, otherwise launches the game.
 */
using App;

var options = AppOptions.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}
return GameLauncher.Run(options);
