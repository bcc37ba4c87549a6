using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Core;

// The single store of cell kind records: the live instances by id and, in load order, the same instances for saving.
public sealed class CellDBManager : Component
{
    private static CellDBManager? m_pInstance;
    private static readonly object m_pLock = new();

    private readonly Dictionary<int, CellInfo> m_dicData = new();
    private readonly List<CellInfo> Save_m_parseData = new();

    public static CellDBManager INSTANCE
    {
        get
        {
            lock (m_pLock)
            {
                // A store whose object was destroyed (a finished world) counts as none, as a fresh run would see it.
                if (m_pInstance is not null && !m_pInstance.GameObject.IsDestroyed)
                {
                    return m_pInstance;
                }

                var found = World.Current.FindComponents<CellDBManager>();
                m_pInstance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    return m_pInstance!;
                }

                if (m_pInstance is null)
                {
                    var go = World.Current.Create(nameof(CellDBManager));
                    go.KeepAcrossScreens = true;
                    m_pInstance = go.AddComponent<CellDBManager>();
                }

                return m_pInstance;
            }
        }
    }

    public void AddItem(CellInfo item)
    {
        if (m_dicData.TryAdd(item.m_nID, item))
        {
            Save_m_parseData.Add(item);
        }
    }

    public CellInfo? GetItem(int id) => m_dicData.GetValueOrDefault(id);

    public Dictionary<int, CellInfo> GetAllItems() => m_dicData;

    public List<CellInfo> GetAllItems_SaveData() => Save_m_parseData;

    public int GetItemsCount() => m_dicData.Count;
}
