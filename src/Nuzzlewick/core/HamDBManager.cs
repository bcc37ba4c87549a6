using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Core;

// The single store of hamster records: the live instances by id and, in load order, the same instances for saving.
public sealed class HamDBManager : Component
{
    private static HamDBManager? m_pInstance;
    private static readonly object m_pLock = new();

    private readonly Dictionary<int, HamInfo> m_dicData = new();
    private readonly List<HamInfo> save_mdicData = new();

    public static HamDBManager INSTANCE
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

                var found = World.Current.FindComponents<HamDBManager>();
                m_pInstance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    return m_pInstance!;
                }

                if (m_pInstance is null)
                {
                    var go = World.Current.Create(nameof(HamDBManager));
                    go.KeepAcrossScreens = true;
                    m_pInstance = go.AddComponent<HamDBManager>();
                }

                return m_pInstance;
            }
        }
    }

    public void AddItem(HamInfo item)
    {
        if (m_dicData.TryAdd(item.m_nID, item))
        {
            save_mdicData.Add(item);
        }
    }

    public HamInfo? GetItem(int id) => m_dicData.GetValueOrDefault(id);

    public Dictionary<int, HamInfo> GetAllItems() => m_dicData;

    public List<HamInfo> GetAllItems_SaveData() => save_mdicData;

    public int GetItemsCount() => m_dicData.Count;
}
