using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Core;

// The single store of item records: the live instances by id and, in load order, the same instances for saving.
public sealed class ItemManager : Component
{
    private static ItemManager? m_pInstance;
    private static readonly object m_pLock = new();

    private readonly Dictionary<int, ItemInfo> m_dicData = new();
    private readonly List<ItemInfo> save_m_dicData = new();

    public static ItemManager INSTANCE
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

                var found = World.Current.FindComponents<ItemManager>();
                m_pInstance = found.Count > 0 ? found[0] : null;
                if (found.Count > 1)
                {
                    return m_pInstance!;
                }

                if (m_pInstance is null)
                {
                    var go = World.Current.Create(nameof(ItemManager));
                    go.KeepAcrossScreens = true;
                    m_pInstance = go.AddComponent<ItemManager>();
                }

                return m_pInstance;
            }
        }
    }

    public void AddItem(ItemInfo item)
    {
        if (m_dicData.TryAdd(item.m_nID, item))
        {
            save_m_dicData.Add(item);
        }
    }

    public ItemInfo? GetItem(int id) => m_dicData.GetValueOrDefault(id);

    public Dictionary<int, ItemInfo> GetAllItems() => m_dicData;

    public List<ItemInfo> GetAllItems_SaveData() => save_m_dicData;

    public int GetItemsCount() => m_dicData.Count;
}
