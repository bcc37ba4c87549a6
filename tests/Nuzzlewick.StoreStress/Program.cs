using System.Globalization;
using Nuzzlewick.Platform.Store;
using Nuzzlewick.StoreStress;

// Saves numbered snapshots into the store in the folder given as the only argument until it is killed.
// "flushed N" means save N was handed to the store; "written N" means it (or a later one) is on disk.
// With "photos" first, it writes the same photo into the folder, a second later each time, until it is killed;
// "written NAME" means that photo is whole under its name.
if (args is ["photos", var photos])
{
    var folder = new Nuzzlewick.Platform.Services.PhotoFolder(photos, StressPhoto.Prefix);
    var png = StressPhoto.Png();
    Console.WriteLine("ready");
    for (var shot = 0; ; shot++)
    {
        var path = folder.Save(png, StressPhoto.FirstTaken.AddSeconds(shot));
        Console.WriteLine("written " + Path.GetFileName(path));
    }
}

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Nuzzlewick.StoreStress [photos] <folder>");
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
