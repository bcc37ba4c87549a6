using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Lobby;

// The album: every hamster in number order, owned ones in colour and the others as silhouettes.
public sealed class AlbumPopMgr : Component
{
    public static bool albumOpenChk;
    public static bool albumCloseChk;
    public static bool detailOffChk;

    public GameObject? _albumPop;
    public ScrollView? _scroll;
    public Grid? _grid;
    public Func<GameObject, GameObject>? _entry;

    protected override void Start()
    {
        albumOpenChk = false;
        albumCloseChk = false;
        detailOffChk = false;
    }

    protected override void Update()
    {
        detailOffChk = false;
        if (albumOpenChk)
        {
            albumOpenChk = false;
            _albumPop?.SetActive(true);
            Fill();
        }

        if (albumCloseChk)
        {
            albumCloseChk = false;
            _albumPop?.SetActive(false);
        }
    }

    public void AlbumPopClose()
    {
        InGameMgr.menuChk = 0;
        _albumPop?.SetActive(false);
    }

    private void Fill()
    {
        if (_grid is null || _entry is null)
        {
            return;
        }

        foreach (var old in _grid.GameObject.Children.ToArray())
        {
            World.Destroy(old);
        }

        for (var k = 0; k < GM.Ham_DB.Count; k++)
        {
            if (!GM.Ham_DB.TryGetValue(k, out var ham))
            {
                continue;
            }

            var entry = _entry(_grid.GameObject);
            var picture = entry.GetComponentInChildren<Sprite>()!;
            picture.SpriteName = ham.m_nName + "_idle";
            picture.SizeToPicture();
            picture.Tint = ham.m_nAmount != 0 ? SKColors.White : SKColors.Black;
            var number = entry.GetComponentInChildren<Label>();
            if (number is not null)
            {
                number.Text = (k + 1).ToString(CultureInfo.InvariantCulture);
            }
        }

        _grid.Reposition();
        _scroll?.ResetPosition();
    }
}
