using System.Globalization;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.StoreStress;

// Saves numbered snapshots into the store in the folder given as the only argument until it is killed.
// "flushed N" means save N was handed to the store; "written N" means it (or a later one) is on disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Nuzzlewick.StoreStress <folder>");
    return 2;
}

using var store = new KeyValueStore(args[0]);
Console.WriteLine("ready");
for (var save = 1; ; save++)
{
    for (var key = 0; key < StressValues.KeyCount; key++)
    {
        store.SetString(StressValues.Key(key), StressValues.Value(save, key));
    }

    store.Flush();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"flushed {save}"));
    if (save % 4 == 0)
    {
        store.WaitForPendingWrites();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"written {save}"));
    }
}
