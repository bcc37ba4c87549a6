using System.Runtime.CompilerServices;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The dish: births a cell of every owned kind per press, refills the dish from the saved count when the lobby
// opens, keeps the deck of owned kinds and shows the notice when the dish is full.
public sealed class CellPoolMgr : Component
{
    public const float MinX = -300;
    public const float MaxX = 300;
    public const float MinY = -200;
    public const float MaxY = 340;

    // A held Birth (the button or Space) keeps birthing at about a quick player's taps, so a full dish is no chore.
    public const float BirthRepeatDelay = 0.25f;
    public const float BirthRepeatInterval = 0.1f;

    public static List<GameObject> cellList = new();
    public static List<int> CellDeck = new();
    public static bool cellDeckResetChk;

    public Func<GameObject, CellBatchMgr>? _cellObj;
    public GameObject? _cellObjPool;
    public GameObject? _cellpullpop;

    private float _spaceHeld;

    // Hatched cells, hidden, for the next births: a busy dish would otherwise make and drop thousands a minute.
    private readonly Stack<CellBatchMgr> _spare = new();
    private readonly Dictionary<string, (string, string)> _names = new();

    protected override void Start()
    {
        cellDeckResetChk = false;
        // The cells of a lobby shown before went with its screen.
        cellList.Clear();
        CellDeckClean();
        CellRommSet();
    }

    protected override void Update()
    {
        if (GM.cellResetChk)
        {
            GM.cellResetChk = false;
        }

        if (cellDeckResetChk)
        {
            cellDeckResetChk = false;
            CellDeckClean();
        }

        BirthByKey();
        HideFullNoticeWhenStale();
    }

    // The full-dish notice speaks of the dish as it is now: it goes as soon as there is room again, and when a
    // popup covers the dish, so that it never sits over the popup taking its taps.
    private void HideFullNoticeWhenStale()
    {
        if (_cellpullpop is { ActiveSelf: true } && (GM.cellCount < InGameMgr.CellLimit || InGameMgr.menuChk != LobbyMenu.None))
        {
            CellFullPopClose();
        }
    }

    // Space presses Birth while no popup is open; held, it repeats as a held button does.
    private void BirthByKey()
    {
        if (InGameMgr.menuChk != LobbyMenu.None)
        {
            return;
        }

        if (World.Keys.WasPressed(InputKey.Space))
        {
            _spaceHeld = 0;
            CellBirth();
            return;
        }

        if (!World.Keys.IsDown(InputKey.Space))
        {
            return;
        }

        _spaceHeld += DeltaTime;
        while (_spaceHeld >= BirthRepeatDelay)
        {
            _spaceHeld -= BirthRepeatInterval;
            CellBirth();
        }
    }

    public void CellBirth()
    {
        if (GM.cellCount >= InGameMgr.CellLimit)
        {
            _cellpullpop?.SetActive(true);
            EftSoundMgr.refuseSound = true;
            return;
        }

        for (var k = 0; k < GM.Cell_DB.Count; k++)
        {
            if (!GM.Cell_DB.TryGetValue(k, out var kind) || kind.m_nAmount != 1)
            {
                continue;
            }

            var x = Rng.Range(MinX, MaxX);
            var y = Rng.Range(MinY, MaxY);
            var cell = CreateCell(kind);
            if (cell is null)
            {
                return;
            }

            var s = CellLevelGain.BirthSize(kind.m_nlv);
            cell.GameObject.Scale = new System.Numerics.Vector2(s, s);
            cell.GameObject.LocalPosition = new System.Numerics.Vector3(x, y, 0);
            GM.cellCount++;
        }

        EftSoundMgr.hitSound = true;
        InGameMgr.sendAbleChk = true;
    }

    public void CellFullPopClose() => _cellpullpop?.SetActive(false);

    // Takes a hatched cell off the dish and keeps it for a later birth.
    public void Keep(CellBatchMgr cell)
    {
        cell.GameObject.SetActive(false);
        _spare.Push(cell);
    }

    public void RommReset()
    {
        foreach (var cell in cellList)
        {
            if (!cell.IsDestroyed)
            {
                World.Destroy(cell);
            }
        }

        cellList.Clear();
    }

    // A full dish refills 300 cells in one frame (the one that switches to the lobby), too soon for the runtime to
    // have optimised the refill's steps by use, so they are compiled optimised from the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CellRommSet()
    {
        if (GM.cellCount <= 0)
        {
            return;
        }

        // A saved count with no owned kind to draw from cannot be shown; the count stays for a later refill.
        if (CellDeck.Count == 0)
        {
            Log.Warn($"dish refill skipped: {GM.cellCount} cells counted but no cell kind is owned");
            return;
        }

        for (var i = 0; i < GM.cellCount; i++)
        {
            var x = Rng.Range(MinX, MaxX);
            var y = Rng.Range(MinY, MaxY);
            var index = Rng.Range(0, CellDeck.Count);
            if (!GM.Cell_DB.TryGetValue(CellDeck[index], out var kind))
            {
                continue;
            }

            var cell = CreateCell(kind);
            if (cell is null)
            {
                return;
            }

            cell.GameObject.LocalPosition = new System.Numerics.Vector3(x, y, 0);
        }

        InGameMgr.sendAbleChk = true;
    }

    public void CellDeckClean()
    {
        CellDeck.Clear();
        CellDeckSetting();
    }

    public void CellDeckSetting()
    {
        for (var k = 0; k < GM.Cell_DB.Count; k++)
        {
            if (GM.Cell_DB.TryGetValue(k, out var kind) && kind.m_nAmount == 1)
            {
                CellDeck.Add(kind.m_nID);
            }
        }
    }

    // Clones the cell template under the dish and dresses it as the kind; the cell keeps the template's scale.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private CellBatchMgr? CreateCell(CellInfo kind)
    {
        if (_cellObj is null || _cellObjPool is null)
        {
            return null;
        }

        var cell = Spare() ?? _cellObj(_cellObjPool);
        cell.Dish = this;
        cell.GameObject.SetActive(true);
        var (body, face) = PictureNames(kind);
        SetPicture(cell._body1, body);
        SetPicture(cell._body2, face);
        cell.resultStr1 = kind.m_nResult1;
        cell.resultStr2 = kind.m_nResult2;
        cell.cellType = kind.m_nType;
        cellList.Add(cell.GameObject);
        return cell;
    }

    // A kind's two picture names are made once, not at each of its births: a name lives as long as its cell.
    private (string Body, string Face) PictureNames(CellInfo kind)
    {
        if (!_names.TryGetValue(kind.m_nName, out var names))
        {
            names = (kind.m_nName + "_1", kind.m_nName + "_2");
            _names[kind.m_nName] = names;
        }

        return names;
    }

    private CellBatchMgr? Spare()
    {
        while (_spare.TryPop(out var cell))
        {
            if (!cell.GameObject.IsDestroyed)
            {
                cell.Reborn();
                // Drawn over the cells born before it, as a new one is.
                cell.GameObject.SetAsLastSibling();
                return cell;
            }
        }

        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SetPicture(Sprite? sprite, string name)
    {
        if (sprite is null)
        {
            return;
        }

        sprite.SpriteName = name;
        sprite.SizeToPicture();
    }
}
