/*
 * Drives the lobby's album through taps and the back key, then checks both what is drawn and the
 * static state behind it. Each test gets its own LobbyWorld, whose setup callback marks hamsters 0
 * and 4 as owned in GM.Ham_DB. OpenAlbum has to run before Entry, because entries are looked up by
 * name in the world. Ownership lives in static records, so a test can change a record between two
 * openings and see the effect.
 */
using Nuzzlewick.Core;
using Nuzzlewick.Lobby;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Scenes;
using Nuzzlewick.Tests.Lobby;
using SkiaSharp;
using Xunit;

namespace Nuzzlewick.Tests.Album;

public sealed class AlbumTests : IDisposable
{
    /// <summary>
    /// Id 1 is left unowned, so it serves as the silhouette case, while 0 and 4 can open a detail.
    /// </summary>
    private readonly LobbyWorld _lobby = new(() => OwnOnly(0, 4));

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// Writes each record, not just the listed ones, so amounts left in the static table by another
    /// test are cleared to 0.
    /// </summary>
    private static void OwnOnly(params int[] ids)
    {
        foreach (var ham in GM.Ham_DB.Values)
        {
            ham.m_nAmount = ids.Contains(ham.m_nID) ? 1 : 0;
        }
    }

    /// <summary>
    /// Throws a null reference if the entry is not in the world, so a missing entry fails the test
    /// here.
    /// </summary>
    private AlbumHamMgr Entry(int id) => _lobby.World.Find(AlbumPopMgr.EntryName(id))!.GetComponent<AlbumHamMgr>()!;

    private void OpenAlbum()
    {
        _lobby.Tap("AlbumBtn");
        _lobby.Host.Step();
    }

    [Fact]
    public void An_unowned_hamster_shows_a_black_silhouette_the_empty_name_and_its_number_and_its_tap_does_nothing()
    {
        OpenAlbum();
        var entry = Entry(1);

        Assert.Equal("ham2_body3", entry.icon!.SpriteName);
        Assert.Equal(SKColors.Black, entry.icon.Tint);
        // Ids count from 0 but labels and sprite names count from 1, so id 1 reads "No. 2" and
        // draws "ham2_body3".
        Assert.Equal("No. 2", entry._id!.Shown);
        Assert.Equal("empty", entry._nameObj!.Key);
        Assert.Equal(Localization.Text("empty"), entry._nameObj.Shown);

        _lobby.Tap(AlbumPopMgr.EntryName(1));
        _lobby.Host.Step();

        Assert.False(_lobby.Showing(AlbumPopup.DetailName));
        Assert.False(AlbumPopMgr.detailOnChk);
        Assert.Equal(LobbyMenu.Album, InGameMgr.menuChk);
    }

    [Fact]
    public void An_owned_hamster_shows_in_colour_and_its_detail_has_the_large_picture_name_description_and_coins()
    {
        OpenAlbum();
        var entry = Entry(4);
        Assert.Equal(SKColors.White, entry.icon!.Tint);
        Assert.Equal("ham5", entry._nameObj!.Key);

        _lobby.Tap(AlbumPopMgr.EntryName(4));
        _lobby.Host.Step();

        var album = _lobby.World.FindComponents<AlbumPopMgr>().Single();
        Assert.True(_lobby.Showing(AlbumPopup.DetailName));
        Assert.Equal(LobbyMenu.AlbumDetail, InGameMgr.menuChk);
        Assert.Equal("ham5_idle", album._detailIcon!.SpriteName);
        Assert.Equal(Localization.Text("ham5"), album._detailNameObj!.Shown);
        Assert.Equal(Localization.Text(GM.Ham_DB[4].m_nText), album._detailTextObj!.Shown);
        Assert.Equal(GM.Ham_DB[4].m_nValue.ToString(System.Globalization.CultureInfo.InvariantCulture), album.coin!.Shown);
    }

    [Fact]
    public void The_back_key_closes_the_detail_back_to_the_list_and_then_the_album()
    {
        OpenAlbum();
        _lobby.Tap(AlbumPopMgr.EntryName(0));
        _lobby.Host.Step();

        // One press per level: the first goes from AlbumDetail to Album, the second from Album to
        // None and empties the static entry list.
        _lobby.Host.Back();
        _lobby.Host.Step();
        Assert.Equal(LobbyMenu.Album, InGameMgr.menuChk);
        Assert.False(_lobby.Showing(AlbumPopup.DetailName));
        Assert.True(_lobby.Showing(AlbumPopup.PopName));

        _lobby.Host.Back();
        _lobby.Host.Step();
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);
        Assert.False(_lobby.Showing(AlbumPopup.PopName));
        Assert.Empty(AlbumPopMgr.AlbumHamList);
    }

    [Fact]
    public void Taps_on_entries_are_ignored_while_a_detail_is_open()
    {
        OpenAlbum();
        _lobby.Tap(AlbumPopMgr.EntryName(0));
        _lobby.Host.Step();

        // The detail's veil covers the list; the entry's own guard must hold even for a tap that gets through.
        Entry(4).GameObject.GetComponent<Button>()!.Click();
        _lobby.Host.Step();

        var album = _lobby.World.FindComponents<AlbumPopMgr>().Single();
        // Id 0 gives "ham1_idle"; had the click on entry 4 been taken, this would read
        // "ham5_idle".
        Assert.Equal("ham1_idle", album._detailIcon!.SpriteName);
        Assert.Equal(LobbyMenu.AlbumDetail, InGameMgr.menuChk);
    }

    [Fact]
    public void Reopening_rebuilds_every_entry_from_the_current_records()
    {
        OpenAlbum();
        _lobby.Tap(AlbumPopup.CloseName);
        Assert.Equal(LobbyMenu.None, InGameMgr.menuChk);

        // Changed while the album is closed, so only a rebuild on opening can turn entry 1 from
        // black to white.
        GM.Ham_DB[1].m_nAmount = 1;
        OpenAlbum();

        Assert.Equal(GM.Ham_DB.Count, AlbumPopMgr.AlbumHamList.Count);
        // Counts the components in the world as well as the static list, so entries left over from
        // the first opening would show up as extras.
        Assert.Equal(GM.Ham_DB.Count, _lobby.World.FindComponents<AlbumHamMgr>().Count);
        Assert.Equal(SKColors.White, Entry(1).icon!.Tint);
        Assert.Equal("ham2", Entry(1)._nameObj!.Key);
    }
}
