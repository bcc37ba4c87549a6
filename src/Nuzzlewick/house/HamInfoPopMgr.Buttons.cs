using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Save;

namespace Nuzzlewick.House;

// The info popup's buttons, in the order a player meets them.
public sealed partial class HamInfoPopMgr
{
    /// <summary>
    /// Seconds of sleep after a level-up, indexed by the new level minus 2: reaching level 2 reads
    /// entry 0 (600), reaching level 5 reads entry 3 (10800). Bonuses is read with the same index,
    /// so the two arrays must keep equal lengths.
    /// </summary>
    private static readonly float[] SleepTimes = { 600, 1800, 3600, 10800 };
    private static readonly int[] Bonuses = { 5, 10, 15, 20 };

    public void PopClose()
    {
        _infoPop?.SetActive(false);
        _timePop?.SetActive(false);

        // The popup's notices go with it rather than linger over the house.
        NoRubyPopClose();
        NoAdsPopClose();
        HamHouseMgr.menuChk2 = 0;
        HamHouseMgr.itemChk = 0;
    }

    /// <summary>
    /// Fixes the price when the timer window opens: 600 seconds left cost 20 rubies, and RubyBtn
    /// charges that even if the timer has run lower since. A missing record counts as 0 seconds,
    /// which gives the minimum price of 1.
    /// </summary>
    public void ActionBtn()
    {
        _timePop?.SetActive(true);
        var t = GM.Ham_DB.TryGetValue(hamId, out var ham) ? (int)ham.m_nTime : 0;
        actionRuby = RubyPrice(t);
        HamHouseMgr.menuChk2 = 11;
    }

    // One ruby per full 30 seconds left, at least one.
    public static int RubyPrice(int seconds) => Math.Max(1, seconds / 30);

    public void RubyBtn()
    {
        // Rubies buy the end of a timer that counts; with none counting there is nothing to sell.
        if (!GM.Ham_DB.TryGetValue(hamId, out var shown) || !HamCare.Counts(shown))
        {
            _timePop?.SetActive(false);
            HamHouseMgr.menuChk2 = 1;
            return;
        }

        if (GM.rubyCount < actionRuby || !GM.Ham_DB.TryGetValue(hamId, out var ham))
        {
            ShowRubyNotice("noruby");
        }
        else
        {
            GM.rubyCount -= actionRuby;
            ham.m_nTime = 0;

            // The rubies and the finished timer reach the store together.
            GMDBMgr.saveAllData = true;
            ShowRubyNotice("rubytime");
            EftSoundMgr.getSound = true;
        }

        Invoke(NoRubyPopClose, 1f);
    }

    public void AdsBtn()
    {
        GM.googleAdsType = 3;
        GoogleAds.googleRewardVideoShow = true;
    }

    /// <summary>
    /// Goes back one step: menuChk2 returns to 1, the value Refresh sets for the open info popup,
    /// while PopClose sets 0.
    /// </summary>
    public void TimePopClose()
    {
        _timePop?.SetActive(false);
        HamHouseMgr.menuChk2 = 1;
    }

    public void NoRubyPopClose() => _noRubyPop?.SetActive(false);

    public void NoAdsPopClose() => _noAdsPop?.SetActive(false);

    public void WarningPopClose() => _warningPop?.SetActive(false);

    public void LevelUP()
    {
        if (GM.Ham_DB.TryGetValue(hamId, out var ham) && ham.m_nlv <= 4)
        {
            // An action still running is finished and paid first, at the level it ran for, so the new level starts
            // from nothing and its sleep counts at its own speed.
            FinishFirst(ham);
            ham.m_nlv += 1;
            // A need level never passes the last one, whatever the record held before.
            ham.m_nhealth_lv = NextNeedLevel(ham.m_nhealth_lv);
            ham.m_ncheer_lv = NextNeedLevel(ham.m_ncheer_lv);
            ham.m_ntheeth_lv = NextNeedLevel(ham.m_ntheeth_lv);
            ham.m_nhealth_num = 0;
            ham.m_ncheer_num = 0;
            ham.m_ntheeth_num = 0;
            ham.m_nValue += 1;
            if (ham.m_nlv is >= 2 and <= 5)
            {
                ham.m_nTime = SleepTimes[ham.m_nlv - 2];
                levelupBonus = Bonuses[ham.m_nlv - 2];
            }

            ham.m_nSleep = 1;
            ham.m_nsatiety = 100;

            // The bonus is paid with the level, in the same save; the popup only shows it, so closing the game on
            // it loses nothing.
            GM.rubyCount = Counters.Add(GM.rubyCount, levelupBonus);
            infoSetChange = true;
            ShowLevelUp(ham.m_nName, "levelup");
            if (_ruby is { } ruby)
            {
                ruby.Text = NumberText.Whole(levelupBonus);
            }

            _infoPop?.SetActive(false);
            _timePop?.SetActive(false);
        }

        // The level reached is in the record: it is saved with the counters, never left for a later save.
        GMDBMgr.saveAllData = true;
        _rewardBtn?.SetActive(true);
        _friendgetBtn?.SetActive(false);
        EftSoundMgr.levelupSound = true;
    }

    // The bonus was paid with the level; the button closes the popup that shows it.
    public void LevelUpBonusGetBtn()
    {
        levelupBonus = 0;
        DataManager.saveData = true;
        CloseLevelUp();
    }

    public void FriendBtn()
    {
        if (!GM.Ham_DB.TryGetValue(hamId, out var ham) || !GM.Ham_DB.TryGetValue(ham.m_nType, out var friend))
        {
            Log.Warn($"hamster {hamId}: no friend record to show");
            return;
        }

        // Only the shown hamster, at the top level, with its friend not yet owned, calls a friend.
        if (ham.m_nlv < 6 || !FriendWaiting(ham))
        {
            _friendBtn?.SetActive(false);
            return;
        }

        infoSetChange = true;
        ShowLevelUp(friend.m_nName, "newham");
        _rewardBtn?.SetActive(false);
        _friendgetBtn?.SetActive(true);
        _infoPop?.SetActive(false);
        _timePop?.SetActive(false);
    }

    public void FriendBonusGetBtn()
    {
        if (GM.Ham_DB.TryGetValue(hamId, out var ham) && ham.m_nlv >= 6 && FriendWaiting(ham) && GM.Ham_DB.TryGetValue(ham.m_nType, out var friend))
        {
            friend.m_nAmount = 1;
        }

        GMDBMgr.saveData = true;
        CloseLevelUp();
        _friendBtn?.SetActive(false);
        _lvUpBtn?.SetActive(false);
    }

    // Takes the hamster out of the house; a hamster busy with an action is asked about first.
    public void RemoveHamster()
    {
        HamHouseMgr.houseChangeChk = false;
        if (!GM.Ham_DB.TryGetValue(hamId, out var ham))
        {
            return;
        }

        if (ham.m_nTime > 0 && ham.m_nSleep == 0)
        {
            _warningPop?.SetActive(true);
            return;
        }

        ham.m_nHouse = 0;
        if (HamHouseMgr.inHouseHamNum >= 1)
        {
            HamHouseMgr.inHouseHamNum -= 1;
        }

        HouseHamRemoval.Remove(World, hamId);
        _infoPop?.SetActive(false);
        HamHouseMgr.menuChk2 = 0;
        HamHouseMgr.itemChk = 0;

        // A sleeping hamster leaves without the house rebuilding its items; the others ask for the rebuild.
        if (!(ham.m_nTime > 0))
        {
            HamHouseMgr.batchItemCleanChk = true;
        }

        GMDBMgr.saveData = true;
    }

    // The player chose to break the action off: it ends unpaid and the hamster walks back.
    public void HamRemoveReal()
    {
        _warningPop?.SetActive(false);
        if (GM.Ham_DB.TryGetValue(hamId, out var ham) && ham.m_nSleep == 0)
        {
            HamCare.Stop(ham);
            ham.m_nTime = 0;
        }

        HamResetStartPosition();
    }

    // Sends the shown hamster back to its start height; its action then ends with no gain and no cost.
    public void HamResetStartPosition()
    {
        foreach (var placed in HamHouseMgr.batch_Hamster)
        {
            if (placed.m_Ham is not { } ham || ham.m_nID != hamId)
            {
                continue;
            }

            placed.MoveTo(new System.Numerics.Vector3(Rng.Range(-71, 290), HouseHamMgr.StartHeight, 0));
            ham.m_nPosition_x = (int)placed.Position.X;
            ham.m_nPosition_y = (int)placed.Position.Y;
            if (GM.item_DB.TryGetValue(placed.actionObjId, out var item))
            {
                item.m_nTimer = 0;
            }

            // Zero gains make the action's end harmless to the record: Raise turns a need of 30
            // under a cap of 50 into 30 + 0, and satiety loses 0.
            placed.healthExp = 0;
            placed.cheerExp = 0;
            placed.theethExp = 0;
            placed.reduceActionPoint = 0;
        }

        GMDBMgr.saveData = true;
    }

    private static int NextNeedLevel(int level) => Math.Clamp(level + 1, 1, HouseHamItems.NeedLevels);

    private void FinishFirst(HamInfo ham)
    {
        if (!HamCare.IsRunning(ham))
        {
            return;
        }

        foreach (var placed in HamHouseMgr.batch_Hamster)
        {
            if (placed.m_Ham == ham && !placed.GameObject.IsDestroyed)
            {
                switch (HamCare.KindOf(ham))
                {
                    case ItemKind.Wheel: placed.ActionEnd_Wheel(); break;
                    case ItemKind.Toy: placed.ActionEnd_Toy(); break;
                    case ItemKind.Dental: placed.ActionEnd_Dental(); break;
                    case ItemKind.Bowl: placed.ActionEnd_Food(); break;
                    default: placed.ActionEnd_Funi(); break;
                }
            }
        }

        HamCare.Complete(ham);
    }

    private void ShowRubyNotice(string key)
    {
        if (_norubyPopText is { } text)
        {
            text.Key = key;
        }

        _noRubyPop?.SetActive(true);
        EftSoundMgr.refuseSound = true;
    }

    private void ShowLevelUp(string name, string titleKey)
    {
        _levelUpPop?.SetActive(true);
        if (_hamSpr is { } picture)
        {
            picture.SpriteName = name + "_idle";
        }

        _levelUpAni?.SetBool("idle", false);
        _levelUpAni?.SetBool("ani", true);
        if (levelupText is { } title)
        {
            title.Key = titleKey;
        }
    }

    private void CloseLevelUp()
    {
        _levelUpPop?.SetActive(false);
        _levelUpAni?.SetBool("idle", true);
        _levelUpAni?.SetBool("ani", false);
        HamHouseMgr.menuChk2 = 0;
        HamHouseMgr.itemChk = 0;
    }
}
