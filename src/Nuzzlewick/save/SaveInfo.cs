using System.Runtime.Serialization;

namespace Nuzzlewick.Save;

// The saved scalar game state: counters, currencies, settings and the last time stamp.
[Serializable]
public struct SaveInfo
{
    public int save_cellCount;
    public int save_coinCount;
    public int save_hamAmount;
    public bool save_firstChk;
    public bool save_soundOnChk;
    public int save_houseNum;
    public int save_rubyNum;
    public int save_lastPlayTime;
    public float save_adresetcount;
    public int save_LanguageNum;

    // The player's total played time in whole seconds; saves made before it was kept load it as 0.
    [OptionalField]
    public int save_playTimeSecond;

    // The second up to which placed hamsters' timers were counted; saves made before it was kept load it as 0.
    [OptionalField]
    public int save_hamTimeSecond;
}
