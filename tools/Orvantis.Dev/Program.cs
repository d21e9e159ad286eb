using Orvantis.Dev;

// The tour and the benchmarks measure the game's memory, so the native heap is set as the game sets it.
NativeHeap.Configure();
var commands = Discovery.All<IDevCommand>();
if (args.Length > 0 && commands.FirstOrDefault(command => command.Name == args[0]) is { } chosen)
    return chosen.Run(args[1..]);

Console.Error.WriteLine("usage: ./dev COMMAND");
foreach (var command in commands)
    Console.Error.WriteLine($"  {command.Name} {command.Usage}");
return 2;
