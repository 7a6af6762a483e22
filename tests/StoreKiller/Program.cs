using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.StoreKiller;

// Saves 1, 2, 3, ... under one key and prints each number once its save has returned, until it is killed.
// Standard output carries only those numbers; the store's log goes to standard error.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PillarPark.StoreKiller DATA_FOLDER");
    return 2;
}

var log = new Log { ToConsole = false };
using var store = new ProgressStore(args[0], log);
foreach (var line in log.Lines) Console.Error.WriteLine(line);
// Bounded so that a child its test failed to kill still ends.
for (var value = 1; value <= 1_000_000; value++)
{
    store.Save(StoreKillerKey.Name, value);
    Console.Out.WriteLine(value);
}
return 0;
