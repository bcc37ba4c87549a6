using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;

namespace Nuzzlewick.Data;

// Loads the cell kind records from "CellData.xml" into their store, once, a few frames after start.
public sealed class CellDBParse : Component
{
    public const string FileName = "CellData.xml";

    private readonly string m_strName = FileName;
    private Task<string>? _request;

    // The file has been read and interpreted (whether or not every record could be loaded).
    public bool IsFinished { get; private set; }

    protected override void Start() => _request = MasterDataFiles.ReadAsync(m_strName);

    protected override void Update() => Process();

    // Waits frame by frame for the read, then interprets its text in the frame it is seen to be done.
    private void Process()
    {
        if (IsFinished || _request is not { IsCompleted: true } request)
        {
            return;
        }

        IsFinished = true;
        Interpret(request.IsCompletedSuccessfully ? request.Result : "");
    }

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
