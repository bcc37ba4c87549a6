using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Data;

// Loads the cell kind records from "CellData.xml" into their store, once, a few frames after start.
public sealed class CellDBParse : Component
{
    public const string FileName = "CellData.xml";

    private readonly string m_strName = FileName;
    private readonly MasterDataRequest _request = new();

    // The file has been read and interpreted (whether or not every record could be loaded).
    public bool IsFinished => _request.IsFinished;

    protected override void Start() => _request.Begin(m_strName);

    protected override void Update() => _request.Poll(Interpret);

    public static void Interpret(string text) =>
        MasterDataText.Interpret(text, FileName, Read, record => CellDBManager.INSTANCE.AddItem(record));

    // The attributes are read in the file's column order; the first that is missing or malformed stops the load.
    private static CellInfo Read(MasterElement e) =>
        new()
        {
            m_nID = e.Int("id"),
            m_nType = e.Int("type"),
            m_nName = e.Str("name"),
            m_nValue = e.Int("value"),
            m_nAmount = e.Int("amount"),
            m_nPrice = e.Int("price"),
            m_nText = e.Str("text"),
            m_nResult1 = e.Int("result1"),
            m_nResult2 = e.Int("result2"),
            m_nlv = e.Int("lv"),
        };
}
