using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The cell shop: the list of every cell kind, opened and closed by the lobby's requests. Its popups each have a
// file of their own beside this one: the purchase question (CellPopMgr.Purchase.cs), the level-up question
// (CellPopMgr.LevelUp.cs), the success popups of both (CellPopMgr.Success.cs) and the shortage notice
// (CellPopMgr.Shortage.cs).
public sealed partial class CellPopMgr : Component
{
    public static List<CellMgr> CellList = new();
    public static bool cellOpenChk;
    public static bool cellCloseChk;

    // The picture of the kind a row's question asks about, set by the row for either question.
    public static string detileIconSpr = "";

    public GameObject? _cellPop;
    public ScrollView? _scrollViewObj;
    public Grid? _grid;
    public Func<GameObject, CellMgr>? _cellObj1;
    public Func<GameObject, CellMgr>? _cellObj2;

    /// <summary>
    /// Static flags survive a change of screen, so a request left over from the last visit is
    /// dropped here before Update could act on it.
    /// </summary>
    protected override void Start()
    {
        buyBtnPressedChk = false;
        levelUpBtnPressedChk = false;
        noCoinChk = false;
        cellOpenChk = false;
        cellCloseChk = false;
        detailOnChk = false;
        detailPopCloseChk = false;
        levelUpPopOpenChk = false;
        cellId = 0;
        cellPrice = 0;
    }

    protected override void Update()
    {
        if (levelUpPopOpenChk)
        {
            levelUpPopOpenChk = false;
            LevelUpPopOpen();
        }

        if (detailPopCloseChk)
        {
            detailPopCloseChk = false;
            CellBuyChkPopClose1();
        }

        if (cellOpenChk)
        {
            cellOpenChk = false;
            _cellPop?.SetActive(true);
            ResetOpen();
        }

        if (cellCloseChk)
        {
            cellCloseChk = false;
            CellPopClose();
        }

        if (detailPopOpenChk)
        {
            detailPopOpenChk = false;
            CellBuyChkPopOpenFromRow();
        }

        if (noCoinChk)
        {
            noCoinChk = false;
            NoCoinPopOpen();
        }
    }

    /// <summary>
    /// Appends one row per known kind and does not clear the list first; ResetOpen is the way to
    /// call it on a list that may already hold rows.
    /// </summary>
    public void CellPopOpen()
    {
        // Kinds are looked up by id from 0 to Count - 1, which fixes the row order and expects ids
        // without gaps. With three kinds under 0, 1 and 3, id 2 is skipped and 3 is not reached.
        for (var k = 0; k < GM.Cell_DB.Count; k++)
        {
            if (!GM.Cell_DB.TryGetValue(k, out var kind))
            {
                continue;
            }

            // The type picks the row template. A kind of another type gets no row.
            var template = kind.m_nType switch
            {
                1 => _cellObj1,
                2 => _cellObj2,
                _ => null,
            };
            if (template is null || _grid is null)
            {
                continue;
            }

            var mgr = template(_grid.GameObject);
            mgr.GameObject.SetActive(true);
            mgr.GameObject.Scale = new Vector2(0.9f, 0.9f);
            mgr.SetInfo(kind);
            CellList.Add(mgr);
        }

        // The list is laid out and rewound once, after the last row, rather than once per row.
        _grid?.Reposition();
        _scrollViewObj?.ResetPosition();
    }

    public void ResetOpen()
    {
        ClearRows();
        CellPopOpen();
    }

    public void CellPopClose()
    {
        ClearRows();
        ResetAlbum();
        // ResetAlbum closes only the purchase question and the shop itself, so the level-up
        // question has to be closed separately.
        _cellLevelUpPop?.SetActive(false);

        // The shop's notices belong to it and go with it.
        CancelInvoke(NoCoinPopClose);
        NoCoinPopClose();
        // The back key closes the shop without touching the dark panel, so the panel is taken down
        // through this flag, which InGameMgr reads in its Update.
        InGameMgr.blackPanCloseChk = true;
    }

    public void ResetAlbum()
    {
        InGameMgr.menuChk = LobbyMenu.None;
        CellBuyChkPopClose();
        _cellPop?.SetActive(false);
    }

    /// <summary>
    /// Any type other than 1 is paid from the rubies, matching the else branch in BuyBuy.
    /// </summary>
    public static int Purse(int type) => type == 1 ? GM.coinCount : GM.rubyCount;

    private void ClearRows()
    {
        for (var i = CellList.Count - 1; i >= 0; i--)
        {
            var row = CellList[i];
            // A row may have been destroyed together with its screen, so only living ones are
            // destroyed here; the list is emptied either way.
            if (!row.GameObject.IsDestroyed)
            {
                World.Destroy(row.GameObject);
            }
        }

        CellList.Clear();
        _grid?.Reposition();
        _scrollViewObj?.ResetPosition();
    }

    private static void SetPicture(Sprite sprite, string name)
    {
        // The name goes in first, because the sprite is sized to the picture it names.
        sprite.SpriteName = name;
        sprite.SizeToPicture();
    }
}
