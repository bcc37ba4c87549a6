/*
 * Runs the endings list and its detail page from static request flags, which Update clears as it
 * acts on them. An entry's tap in EndingMgr copies that ending's picture, story, target and reward
 * into the static fields and raises detailPopOpenChk; ShowDetail then fills the page from those
 * copies. RubyRewardBtn pays the copied amount but checks and marks the live record in GM.End_DB.
 * Opening rebuilds the list from scratch, and closing empties it and hides the detail page and
 * reward notice too.
 */
using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

namespace Nuzzlewick.Lobby;

// The endings: one entry per reached ending, and a detail page with the count, the story and the one-time reward.
public sealed class EndingPopMgr : Component
{
    public const float RewardNoticeSeconds = 1.5f;

    /// <summary>
    /// Static, so it can outlive the popup that filled it; ClearList therefore checks each entry
    /// before destroying it.
    /// </summary>
    public static List<EndingMgr> EndingList = new();
    public static bool endingOpenChk;
    public static bool endingCloseChk;
    public static bool detailPopOpenChk;
    /// <summary>
    /// True while the detail page shows. EndingMgr ignores taps meanwhile, so endId and rewardRuby
    /// keep describing the ending on screen.
    /// </summary>
    public static bool detailOnChk;
    public static string detileIconSpr = " ";
    public static string detileValueText = "";
    public static string detileText = "";
    public static int rewardRuby;
    /// <summary>
    /// A copy of the tapped ending's m_nRubyChk: zero offers the reward button, any other value
    /// hides it.
    /// </summary>
    public static int RubyChk;
    public static int endId;

    public GameObject? _endingPop;
    public ScrollView? _scrollViewObj;
    public Grid? _grid;
    public Func<GameObject, EndingMgr>? _endingObj;
    public GameObject? _endDetailPop;
    public Sprite? _detailIcon;
    public Label? _detailValue;
    public Label? _detailTextObj;
    public GameObject? _rubyBtn;
    public Label? _rubyNum;
    public GameObject? _rubyRewardPop;

    protected override void Start()
    {
        endingOpenChk = false;
        endingCloseChk = false;
        detailOnChk = false;
    }

    protected override void Update()
    {
        // Open is handled before close, so when both are requested in one frame the popup ends up
        // closed.
        if (endingOpenChk)
        {
            endingOpenChk = false;
            _endingPop?.SetActive(true);
            ResetOpen();
        }

        if (endingCloseChk)
        {
            endingCloseChk = false;
            EndingClose();
        }

        if (detailPopOpenChk)
        {
            detailPopOpenChk = false;
            ShowDetail();
        }
    }

    // Entries are named by their ending's number: "Ending3" is the third ending.
    public static string EntryName(int id) => "Ending" + (id + 1).ToString(CultureInfo.InvariantCulture);

    public void EndingClose()
    {
        ClearList();
        ResetAlbum();
    }

    /// <summary>
    /// Goes back from the detail page to the list. EndDetailPopClose leaves menuChk alone, so the
    /// menu state is set here.
    /// </summary>
    public void EndDetailPopClose1()
    {
        EndDetailPopClose();
        InGameMgr.menuChk = LobbyMenu.Endings;
    }

    public void RubyRewardBtn()
    {
        if (!GM.End_DB.TryGetValue(endId, out var ending))
        {
            Log.Error($"no ending under id {endId} to take the reward of");
            return;
        }

        // A second tap in the same frame, before the button is gone, must not pay twice.
        if (ending.m_nRubyChk == 1)
        {
            return;
        }

        _rubyBtn?.SetActive(false);
        _rubyRewardPop?.SetActive(true);
        GM.rubyCount = Counters.Add(GM.rubyCount, rewardRuby);
        // The live record is what refuses a second payment; RubyChk is only the page's copy, and
        // the next tap on an entry overwrites it.
        ending.m_nRubyChk = 1;
        RubyChk = 1;
        GMDBMgr.saveAllData = true;
        EftSoundMgr.shopSound = true;
        Invoke(RubyRewardPopClose, RewardNoticeSeconds);
    }

    public void ResetOpen()
    {
        ClearList();
        _grid?.Reposition();
        _scrollViewObj?.ResetPosition();
        EndingOpen();
    }

    public void EndingOpen()
    {
        if (_grid is null || _endingObj is null)
        {
            Log.Error("the endings popup has no list to fill");
            return;
        }

        // Ids are expected to run from 0 to Count - 1. With three endings under ids 0, 1 and 3, k
        // = 2 is logged and skipped, and id 3 is never looked up.
        for (var k = 0; k < GM.End_DB.Count; k++)
        {
            if (!GM.End_DB.TryGetValue(k, out var ending))
            {
                Log.Error($"the endings popup found no ending under id {k}");
                continue;
            }

            if (ending.m_nAmount != 1)
            {
                continue;
            }

            AddEntry(k, ending);
        }

        // The next ending to reach closes the list, locked, so the player sees what the arrivals lead to.
        if (HowToGet.NextEnding() is { } next)
        {
            AddEntry(next.m_nID, next);
        }
    }

    /// <summary>
    /// Relies on EndingOpen having checked _grid and _endingObj for null.
    /// </summary>
    private void AddEntry(int id, EndDBInfo ending)
    {
        var entry = _endingObj!(_grid!.GameObject);
        entry.GameObject.Name = EntryName(id);
        entry.GameObject.SetActive(true);
        entry.GameObject.Scale = new Vector2(0.9f, 0.9f);
        entry.SetInfo(ending);
        _grid.Reposition();
        _scrollViewObj?.ResetPosition();
        EndingList.Add(entry);
    }

    public void ResetAlbum()
    {
        InGameMgr.menuChk = LobbyMenu.None;
        EndDetailPopClose();
        _endingPop?.SetActive(false);

        // The reward's notice belongs to the endings: it goes with them.
        CancelInvoke(RubyRewardPopClose);
        RubyRewardPopClose();
    }

    public void EndDetailPopOpen()
    {
        _endDetailPop?.SetActive(true);
        detailOnChk = true;
        InGameMgr.menuChk = LobbyMenu.EndingDetail;
    }

    /// <summary>
    /// Blanks the page as well as hiding it, so nothing of this ending remains when the next one
    /// opens; ShowDetail leaves _rubyNum untouched for a reward already taken.
    /// </summary>
    public void EndDetailPopClose()
    {
        detailOnChk = false;
        if (_detailIcon is not null)
        {
            _detailIcon.SpriteName = " ";
        }

        SetText(_detailValue, "");
        SetText(_detailTextObj, "");
        SetText(_rubyNum, "");
        _endDetailPop?.SetActive(false);
    }

    public void RubyRewardPopClose() => _rubyRewardPop?.SetActive(false);

    private void ShowDetail()
    {
        if (_detailIcon is not null)
        {
            _detailIcon.SpriteName = detileIconSpr;
            _detailIcon.SizeToPicture();
        }

        if (RubyChk != 0)
        {
            _rubyBtn?.SetActive(false);
        }
        else
        {
            _rubyBtn?.SetActive(true);
            SetText(_rubyNum, NumberText.Whole(rewardRuby));
        }

        // The count is read as the page opens and does not follow later arrivals: 300 arrived with
        // a target of 500 reads "300 / 500".
        SetText(_detailValue, NumberText.Whole(GM.hamCount) + " / " + detileValueText);
        if (_detailTextObj is not null)
        {
            // The story is set as a text key, unlike the count, which is finished text.
            _detailTextObj.Key = detileText;
        }

        EndDetailPopOpen();
    }

    private void ClearList()
    {
        for (var i = EndingList.Count - 1; i >= 0; i--)
        {
            var entry = EndingList[i];
            if (!entry.GameObject.IsDestroyed)
            {
                World.Destroy(entry.GameObject);
            }
        }

        EndingList.Clear();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
