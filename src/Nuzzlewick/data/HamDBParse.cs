using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Data;

// Loads the hamster records from "HamData.xml" into their store, once, a few frames after start.
public sealed class HamDBParse : Component
{
    public const string FileName = "HamData.xml";

    private readonly string m_strName = FileName;
    private readonly MasterDataRequest _request = new();

    // The file has been read and interpreted (whether or not every record could be loaded).
    public bool IsFinished => _request.IsFinished;

    protected override void Start() => _request.Begin(m_strName);

    protected override void Update() => _request.Poll(Interpret);

    public static void Interpret(string text) =>
        MasterDataText.Interpret(text, FileName, Read, record => HamDBManager.INSTANCE.AddItem(record));

    // The attributes are read in the file's column order; the first that is missing or malformed stops the load.
    private static HamInfo Read(MasterElement e) =>
        new()
        {
            m_nID = e.Int("id"),
            m_nType = e.Int("type"),
            m_nName = e.Str("name"),
            m_nValue = e.Int("value"),
            m_nAmount = e.Int("amount"),
            m_nhealth_lv = e.Int("health_lv"),
            m_nhealth_num = e.Int("health_num"),
            m_ncheer_lv = e.Int("cheer_lv"),
            m_ncheer_num = e.Int("cheer_num"),
            m_ntheeth_lv = e.Int("theeth_lv"),
            m_ntheeth_num = e.Int("theeth_num"),
            m_nsatiety = e.Int("satiety"),
            m_nTime = e.Float("time"),
            m_nText = e.Str("hamtext"),
            m_nHouse = e.Int("house"),
            m_nlv = e.Int("hamlv"),
            m_nBatchitem = e.Int("batchitem"),
            m_nPosition_x = e.Int("potion_x"),
            m_nPosition_y = e.Int("potion_y"),
            m_nSleep = e.Int("sleep"),
        };
}
