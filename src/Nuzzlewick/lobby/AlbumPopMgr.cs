/*
 * Runs the hamster album and its detail page from static flags that other code raises and Update
 * consumes. Opening rebuilds the whole list: old entries are destroyed, then one is cloned per
 * hamster and dressed by AlbumHamMgr.SetInfo. Clicking an owned entry copies its texts into the
 * static detile fields and coinText, and ShowDetail puts them on the page. InGameMgr.menuChk is
 * kept in step with the layer on top, so each way of closing has to set it.
 */
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The album: one entry per hamster of the game, and a detail page for an owned one.
public sealed class AlbumPopMgr : Component
{
    /// <summary>
    /// Static, so it can outlast the objects it lists; ClearList therefore tests each entry before
    /// destroying it.
    /// </summary>
    public static List<AlbumHamMgr> AlbumHamList = new();
    public static bool albumOpenChk;
    public static bool albumCloseChk;
    public static bool detailPopOpenChk;
    public static bool detailOffChk;
    /// <summary>
    /// True while the detail page is up. AlbumHamMgr.OnClick ignores clicks during that time, so
    /// entries beneath the page cannot replace its content.
    /// </summary>
    public static bool detailOnChk;
    public static string detileIconSpr = " ";
    public static string detileNameText = "";
    public static string detileText = "";
    public static string coinText = "";

    public GameObject? _albumPop;
    public ScrollView? _scrollViewObj;
    public Grid? _grid;
    public Func<GameObject, AlbumHamMgr>? _albumHamObj;
    public GameObject? _hamDetailPop;
    public Sprite? _detailIcon;
    public Label? _detailNameObj;
    public Label? _detailTextObj;
    public Label? coin;

    protected override void Start()
    {
        albumOpenChk = false;
        albumCloseChk = false;
        detailOnChk = false;
        detailOffChk = false;
    }

    protected override void Update()
    {
        // The order settles requests that meet in one frame: an open followed by a close ends
        // closed, and a detail close followed by a detail open ends with the new page showing.
        if (detailOffChk)
        {
            detailOffChk = false;
            HamDetailPopClose1();
        }

        if (albumOpenChk)
        {
            albumOpenChk = false;
            _albumPop?.SetActive(true);
            ResetOpen();
        }

        if (albumCloseChk)
        {
            albumCloseChk = false;
            AlbumClose();
        }

        if (detailPopOpenChk)
        {
            detailPopOpenChk = false;
            ShowDetail();
        }
    }

    // Entries are named by their hamster's number, so a player's "number 12" is the object "AlbumHam12".
    public static string EntryName(int id) => "AlbumHam" + (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The popup's own close button.
    public void AlbumClose()
    {
        ClearList();
        ResetAlbum();
    }

    // The detail's close button, and the back key through the lobby.
    public void HamDetailPopClose1()
    {
        HamDetailPopClose();
        InGameMgr.menuChk = LobbyMenu.Album;
    }

    /// <summary>
    /// Clearing must come before AlbumOpen, which only appends; calling AlbumOpen alone on a filled
    /// album would list the hamsters twice.
    /// </summary>
    public void ResetOpen()
    {
        ClearList();
        _grid?.Reposition();
        _scrollViewObj?.ResetPosition();
        AlbumOpen();
    }

    public void AlbumOpen()
    {
        if (_grid is null || _albumHamObj is null)
        {
            Log.Error("the album has no list to fill");
            return;
        }

        // The loop counts ids instead of walking the table, so entries appear in id order. It
        // relies on ids running from 0 to Count - 1: with three hamsters, only ids 0, 1 and 2 are
        // asked for.
        for (var k = 0; k < GM.Ham_DB.Count; k++)
        {
            if (!GM.Ham_DB.TryGetValue(k, out var ham))
            {
                Log.Error($"the album found no hamster under id {k}");
                continue;
            }

            var entry = _albumHamObj(_grid.GameObject);
            entry.GameObject.Name = EntryName(k);
            entry.GameObject.Scale = new Vector2(0.9f, 0.9f);
            entry.GameObject.SetActive(true);
            entry.SetInfo(ham);
            _grid.Reposition();
            _scrollViewObj?.ResetPosition();
            AlbumHamList.Add(entry);
        }
    }

    /// <summary>
    /// Uses HamDetailPopClose, which does not touch menuChk. HamDetailPopClose1 would set the menu
    /// back to Album after it was set to None here.
    /// </summary>
    public void ResetAlbum()
    {
        InGameMgr.menuChk = LobbyMenu.None;
        HamDetailPopClose();
        _albumPop?.SetActive(false);
    }

    public void HamDetailPopOpen()
    {
        _hamDetailPop?.SetActive(true);
        detailOnChk = true;
        InGameMgr.menuChk = LobbyMenu.AlbumDetail;
    }

    public void HamDetailPopClose()
    {
        detailOnChk = false;
        if (_detailIcon is not null)
        {
            _detailIcon.SpriteName = " ";
        }

        SetText(_detailNameObj, "");
        SetText(_detailTextObj, "");
        SetText(coin, "");
        _hamDetailPop?.SetActive(false);
    }

    /// <summary>
    /// The page is filled before it is activated. Name and description are given as localisation
    /// keys, while coinText is already a formatted number and goes in as plain text.
    /// </summary>
    private void ShowDetail()
    {
        if (_detailIcon is not null)
        {
            // The picture is named first because SizeToPicture takes its size from the current
            // one.
            _detailIcon.SpriteName = detileIconSpr;
            _detailIcon.SizeToPicture();
            _detailIcon.GameObject.Scale = new Vector2(1.5f, 1.5f);
        }

        SetText(coin, coinText);
        if (_detailNameObj is not null)
        {
            _detailNameObj.Key = detileNameText;
        }

        if (_detailTextObj is not null)
        {
            _detailTextObj.Key = detileText;
        }

        HamDetailPopOpen();
    }

    // Entries are destroyed last to first, so the list never holds an entry that is gone.
    private void ClearList()
    {
        for (var i = AlbumHamList.Count - 1; i >= 0; i--)
        {
            var entry = AlbumHamList[i];
            if (!entry.GameObject.IsDestroyed)
            {
                World.Destroy(entry.GameObject);
            }
        }

        AlbumHamList.Clear();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
