/*
 * Prepares GM's static tables and counters for the save benchmarks. Load must run before Values is
 * read, since Values only copies what GM holds at that moment.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Data;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Save;

namespace Nuzzlewick.Bench.Save;

// The shipped master data loaded through the real loaders into a world with GM's tables hooked.
internal static class ShippedData
{
    public static World Load()
    {
        // Clears what an earlier load left in the statics, so the tables start fresh.
        Statics.Reset(typeof(GM).Assembly);
        var world = new World();
        var gm = world.Create("GM");
        gm.AddComponent<GM>();
        // One frame lets the GM component start before the parsers fill its tables.
        world.Frame(1f / 60f, null);
        var assets = Path.Combine(AppContext.BaseDirectory, "Assets");
        HamDBParse.Interpret(File.ReadAllText(Path.Combine(assets, "HamData.xml")));
        CellDBParse.Interpret(File.ReadAllText(Path.Combine(assets, "CellData.xml")));
        EndDBParse.Interpret(File.ReadAllText(Path.Combine(assets, "EndData.xml")));
        ItemParse.Interpret(File.ReadAllText(Path.Combine(assets, "Data.xml")));
        // Set after that frame, so GM's start cannot overwrite these sample values.
        GM.firstChk = true;
        (GM.coinCount, GM.rubyCount, GM.hamCount, GM.lastPlayTimeSecond, GM.adsResetCount) = (123456, 789, 45678, 1714564800, 287.5f);
        return world;
    }

    /// <summary>
    /// Builds a new SaveInfo at each read, so later changes to GM appear only in a later read.
    /// </summary>
    public static SaveInfo Values => new()
    {
        save_cellCount = GM.cellCount,
        save_coinCount = GM.coinCount,
        save_hamAmount = GM.hamCount,
        save_firstChk = GM.firstChk,
        save_soundOnChk = GM.soundOnChk,
        save_houseNum = GM.houseNum,
        save_rubyNum = GM.rubyCount,
        save_lastPlayTime = GM.lastPlayTimeSecond,
        save_adresetcount = GM.adsResetCount,
        save_LanguageNum = GM.languageNum,
    };
}
