using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// One cell in the dish: it idles until the change order comes, then plays its "boom" change, whose end hatches
// the hamster in its place and takes the cell away.
public sealed class CellBatchMgr : Component
{
    public const string HamPoolName = "HamPool";
    public const string BoomParameter = "boom";

    public bool cellBoomChk;
    public Sprite? _body1;
    public Sprite? _body2;
    public GameObject? _cellObj;
    public Func<GameObject, HamMgr>? _hamBatchObj;
    public CellPoolMgr? Dish;
    public int resultStr1;
    public int resultStr2;
    public int cellType;

    // The hatched hamsters' picture names, made once per hamster number rather than at every hatch.
    private static readonly Dictionary<int, string> IdleNames = new();

    private Animator? _animator;

    protected override void Start()
    {
        _animator = GameObject.GetComponent<Animator>();
        cellBoomChk = false;
        _animator?.SetBool(BoomParameter, false);
    }

    protected override void Update()
    {
        if (InGameMgr.cellBoomChk && !cellBoomChk)
        {
            cellBoomChk = true;
            _animator?.SetBool(BoomParameter, true);
        }
    }

    public void CellChangeHam()
    {
        if (GameObject.IsDestroyed)
        {
            return;
        }

        var n = resultStr1;
        if (cellType != 1 && Rng.Range(0, 2) == 1)
        {
            n = resultStr2;
        }

        var pool = Find(HamPoolName);
        if (pool is not null && _hamBatchObj is not null)
        {
            var mgr = pool.GetComponent<HamPoolMgr>() is { } nest ? nest.Take(_hamBatchObj) : _hamBatchObj(pool);
            mgr.GameObject.SetActive(true);
            var body = _cellObj ?? GameObject;
            mgr.GameObject.LocalPosition = body.LocalPosition;
            if (mgr._hambody is { } sprite)
            {
                sprite.SpriteName = IdleName(n);
            }

            mgr.hamVelue = GM.Ham_DB.TryGetValue(n - 1, out var record) ? record.m_nValue : 0;
        }

        EftSoundMgr.getSound = true;
        CellDelete();
    }

    public void CellDelete()
    {
        _animator?.SetBool(BoomParameter, false);
        InGameMgr.cellBoomChk = false;
        GM.cellCount--;
        // The dish's list holds only cells in the dish: a hatched cell kept there would live, and age, for as long
        // as the lobby is shown.
        CellPoolMgr.cellList.Remove(GameObject);
        if (Dish is { } dish)
        {
            dish.Keep(this);
        }
        else
        {
            World.Destroy(GameObject);
        }
    }

    // A cell taken back from the dish's spares idles again as a new one does: unordered, whole and opaque (its pop
    // fades it out and only the pop's moves are undone when it is hidden).
    public void Reborn()
    {
        cellBoomChk = false;
        _animator?.SetBool(BoomParameter, false);
        GameObject.Scale = System.Numerics.Vector2.One;
        GameObject.Rotation = 0;
        if (_body1 is not null)
        {
            _body1.Alpha = 1;
        }

        if (_body2 is not null)
        {
            _body2.Alpha = 1;
        }
    }

    private static string IdleName(int n)
    {
        if (!IdleNames.TryGetValue(n, out var name))
        {
            name = "ham" + n + "_idle";
            IdleNames[n] = name;
        }

        return name;
    }
}
