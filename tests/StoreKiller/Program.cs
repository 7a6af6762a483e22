using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.StoreKiller;

// Makes the saves of SaveStream in order and prints each save's number once it has returned, until it is killed.
// Standard output carries only those numbers; the store's log goes to standard error.
// With "atomic FILE" it rewrites FILE whole through AtomicFile instead, version after version.
if (args.Length == 2 && args[0] == "atomic")
{
    for (var n = 1; n <= 1_000_000; n++)
    {
        AtomicFile.WriteText(args[1], SaveStream.Version(n));
        Console.Out.WriteLine(n);
    }
    return 0;
}
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PillarPark.StoreKiller DATA_FOLDER | atomic FILE");
    return 2;
}

var log = new Log { ToConsole = false };
using var store = new ProgressStore(args[0], log);
foreach (var line in log.Lines) Console.Error.WriteLine(line);
// Bounded so that a child its test failed to kill still ends.
for (var n = 1; n <= 1_000_000; n++)
{
    store.Save(SaveStream.KeyOf(n), n);
    Console.Out.WriteLine(n);
}
return 0;
