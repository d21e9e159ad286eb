/*
 * Runs the command named by the first argument on the remaining ones; otherwise prints the usage
 * and returns 2.
 */
using Orvantis.Dev;

var commands = Discovery.All<IDevCommand>();
if (args.Length > 0 && commands.FirstOrDefault(command => command.Name == args[0]) is { } chosen)
    return chosen.Run(args[1..]);

Console.Error.WriteLine("usage: ./dev COMMAND");
foreach (var command in commands)
    Console.Error.WriteLine($"  {command.Name} {command.Usage}");
return 2;
