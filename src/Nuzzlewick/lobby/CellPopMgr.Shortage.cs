using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;

namespace Nuzzlewick.Lobby;

// The cell shop's shortage notice: the purse held less than a purchase or a level-up costs. It names the currency
// that is short and closes itself.
public sealed partial class CellPopMgr
{
    private const float NoCoinSeconds = 1f;

    public static bool noCoinChk;

    public GameObject? _cellBuyFailPop;
    public Label? _norubyTextObj;

    public void NoCoinPopClose() => _cellBuyFailPop?.SetActive(false);

    private void NoCoinPopOpen()
    {
        if (_norubyTextObj is not null)
        {
            _norubyTextObj.Key = celltype == 1 ? "nocoin" : "noruby";
        }

        _cellBuyFailPop?.SetActive(true);
        EftSoundMgr.refuseSound = true;
        Invoke(NoCoinPopClose, NoCoinSeconds);
    }
}
