using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Core;

// The single store of ending records: the live instances by id and, in load order, the same instances for saving.
public sealed class EndDBManager : Component
{
    private static EndDBManager? m_pInstance;
    private static readonly object m_pLock = new();

    private readonly Dictionary<int, EndDBInfo> m_dicData = new();
    private readonly List<EndDBInfo> save_mdicData = new();

    public static EndDBManager INSTANCE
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

                var found = World.Current.FindComponents<EndDBManager>();
                m_pInstance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    return m_pInstance!;
                }

                if (m_pInstance is null)
                {
                    var go = World.Current.Create(nameof(EndDBManager));
                    go.KeepAcrossScreens = true;
                    m_pInstance = go.AddComponent<EndDBManager>();
                }

                return m_pInstance;
            }
        }
    }

    public void AddItem(EndDBInfo item)
    {
        if (m_dicData.TryAdd(item.m_nID, item))
        {
            save_mdicData.Add(item);
        }
    }

    public EndDBInfo? GetItem(int id) => m_dicData.GetValueOrDefault(id);

    public Dictionary<int, EndDBInfo> GetAllItems() => m_dicData;

    public List<EndDBInfo> GetAllItems_SaveData() => save_mdicData;

    public int GetItemsCount() => m_dicData.Count;
}
