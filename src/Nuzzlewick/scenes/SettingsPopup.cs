using System.Globalization;
using System.Numerics;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;
using static Nuzzlewick.Scenes.UiKit;

namespace Nuzzlewick.Scenes;

// The lobby's settings popup.
//   SettingMgr SettingsPopup.Create(World world, GameObject parent)
// builds it under the parent, hidden, together with the JSonTest that serves its cloud requests; it opens and closes
// through SettingMgr.setpopopen / setpopClose / moreGameClose (the lobby's settings button and back key). Every
// sub-popup lives inside the popup, so closing the settings hides whatever of it was open.
internal static class SettingsPopup
{
    public const string RootName = "SettingsRoot";
    public const string PopName = "SettingPop";
    public const string CloseName = "SetClose";
    public const int Depth = 300;
    public const string LinkNoticeName = "SetLinkFailPop";

    /// <summary>
    /// Centres of the two button columns, mirrored about the card's middle; the rows, the language
    /// list and the game cards all use them.
    /// </summary>
    private const float Left = -142;
    private const float Right = 142;

    // The language list's row pitch and button scale at full size, and the distance between its first and last
    // rows' centres when six rows fill it.
    private const float LanguagePitch = 112;
    private const float LanguageScale = 0.84f;
    private const float LanguageSpan = 5 * LanguagePitch;

    public static SettingMgr Create(World world, GameObject parent)
    {
        // Nothing here deactivates the root: Layer hides only the popup beneath it, so the manager
        // and JSonTest do not sit on the object that opening and closing switches.
        var root = world.Create(RootName, parent);
        var mgr = root.AddComponent<SettingMgr>();
        root.AddComponent<JSonTest>();

        // No onBack is passed, so Modal sets BackToScreen and the back key goes on to the lobby's
        // menu states instead of being handled by this panel.
        var (pop, card) = Popup(world, root, PopName, Depth, PopupLook.Collection, "title_settings", mgr.SetPopClose, "Set");
        mgr._setpop = pop;
        CreateRows(world, card, mgr);

        mgr._langPop = CreateLanguages(world, pop, mgr);
        CreateHelp(world, pop, mgr);
        mgr._contactPop = CreateContact(world, pop, mgr);
        mgr._moreGamesPop = CreateMoreGames(world, pop, mgr);
        CreateCloud(world, pop, mgr);
        return mgr;
    }

    // The popup's buttons, two to a row; a switch's two faces share one place.
    private static void CreateRows(World world, GameObject card, SettingMgr mgr)
    {
        mgr._soundonBtn = RowButton(world, card, "SoundOnBtn", "ui_btn_mint", "ui_icon_sound_on", "btn_sound", new Vector2(Left, 290), mgr.SoundBtn);
        mgr._soundoffBtn = RowButton(world, card, "SoundOffBtn", "ui_btn_peach", "ui_icon_sound_off", "btn_sound", new Vector2(Left, 290), mgr.SoundBtn);
        // The build starts with the sound-on face showing. Both faces call the same SoundBtn, so
        // the handler has to know the current state itself; the sign-in pair below has a handler
        // for each face instead.
        mgr._soundoffBtn.SetActive(false);
        RowButton(world, card, "LanguageBtn", "ui_btn_blue", "ui_icon_language", "btn_language", new Vector2(Right, 290), mgr.LanguageBtn);

        mgr._loginBtn = RowButton(world, card, "LoginBtn", "ui_btn_pink", "ui_icon_hamster", "btn_signin", new Vector2(Left, 180), mgr.LoginBtn);
        mgr._logoutBtn = RowButton(world, card, "LogoutBtn", "ui_btn_lilac", "ui_icon_hamster", "btn_signout", new Vector2(Left, 180), mgr.LogOutBtn);
        mgr._logoutBtn.SetActive(false);
        RowButton(world, card, "HelpBtn", "ui_btn_yellow", "ui_icon_help", "btn_help", new Vector2(Right, 180), mgr.HelpBtn);

        RowButton(world, card, "CloudSaveBtn", "ui_btn_blue", "ui_icon_cloud_save", "btn_cloudsave", new Vector2(Left, 70), mgr.CloudSaveBtn);
        RowButton(world, card, "CloudLoadBtn", "ui_btn_mint", "ui_icon_cloud_load", "btn_cloudload", new Vector2(Right, 70), mgr.CloudLoadBtn);

        RowButton(world, card, "SupportBtn", "ui_btn_peach", "ui_icon_mail", "btn_support", new Vector2(Left, -40), mgr.ContactPopOpen);
        RowButton(world, card, "MoreGamesBtn", "ui_btn_lilac", "ui_icon_more", "btn_moregames", new Vector2(Right, -40), mgr.MoreGamesPopOpen);

        Picture(world, card, "SetHamster", "ham1_idle", 0, -250).GameObject.AddComponent<Pulse>().Amount = 0.04f;
    }

    // The language list: a button for every language of the table, captioned in its own language; a choice is in
    // effect at once.
    private static GameObject CreateLanguages(World world, GameObject pop, SettingMgr mgr)
    {
        var (list, card) = Popup(world, pop, "LangPop", Depth + 50, PopupLook.Page, "title_language", mgr.LanguagePopClose, "Lang");
        CreateLanguageButtons(world, card, mgr, LanguageTable.All);
        return list;
    }

    internal static void CreateLanguageButtons(World world, GameObject card, SettingMgr mgr, IReadOnlyList<LanguageRow> rows)
    {
        string[] colours = { "ui_btn_pink", "ui_btn_blue", "ui_btn_mint", "ui_btn_yellow", "ui_btn_lilac", "ui_btn_peach" };
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var (at, scale) = LanguageSpot(i, rows.Count);
            TextButton(world, card, row.Button, colours[(i + (i / 2)) % colours.Length], row.Caption, at, scale, () => mgr.ChooseLanguage(row), textSize: 36);
        }
    }

    // Two columns, centred on the card. Six rows fill the card's list area at full size; more rows spread between
    // the same first and last centres, their buttons shrinking with the row pitch so that none overlaps the next
    // and none reaches past where the full-size ones end.
    internal static (Vector2 At, float Scale) LanguageSpot(int index, int count)
    {
        var rows = Math.Max(1, (count + 1) / 2);
        var pitch = rows > 1 ? Math.Min(LanguagePitch, LanguageSpan / (rows - 1)) : LanguagePitch;
        var top = (rows - 1) * pitch / 2;
        var at = new Vector2(index % 2 == 0 ? Left : Right, top - ((index / 2) * pitch));
        return (at, LanguageScale * pitch / LanguagePitch);
    }

    // The three help pages, each with a picture, its text and the way on.
    private static void CreateHelp(World world, GameObject pop, SettingMgr mgr)
    {
        (mgr._helpPop, var pages) = HelpPages.Create(world, pop, "", Depth + 50, mgr.help1, mgr.help2, mgr.HelpPopClose);
        (mgr._pro1, mgr._pro2, mgr._pro3) = (pages[0], pages[1], pages[2]);
    }

    // The contact card: the mailbox, and the button that writes the support mail.
    private static GameObject CreateContact(World world, GameObject pop, SettingMgr mgr)
    {
        // A null title key makes Popup skip the ribbon, which is why the card gets a plain title
        // label of its own on the next line.
        var (contact, card) = Popup(world, pop, "ContactPop", Depth + 50, PopupLook.SmallPage, null, mgr.SupportPopClose, "Contact");
        Text(world, card, "ContactTitle", 0, 110, 42, "btn_support", width: 400);
        Picture(world, card, "ContactIcon", "ui_icon_mail", 0, 30);
        Text(world, card, "ContactAddress", 0, -40, 30, text: SettingLinks.SupportMailbox).Color = SoftInk;
        TextButton(world, card, "SupportMailBtn", "ui_btn_pink", "btn_ok", new Vector2(0, -120), 0.72f, mgr.SupportPop);
        return contact;
    }

    // The maker's other games, eight cards that open their store pages.
    private static GameObject CreateMoreGames(World world, GameObject pop, SettingMgr mgr)
    {
        var (more, card) = Popup(world, pop, "MoreGamesPop", Depth + 50, PopupLook.Page, "title_moregames", mgr.MoreGamesPopClose, "MoreGames");
        for (var i = 0; i < SettingLinks.MoreGames.Length; i++)
        {
            // The click handler runs long after the loop, and a for loop has one variable shared
            // by all its lambdas. Without this copy each card would pass the final count to
            // MoreGameBtn instead of its own index.
            var index = i;
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var slot = Picture(world, card, "MoreGame" + number, "ui_slot", i % 2 == 0 ? Left : Right, 255 - ((i / 2) * 180));
            slot.Size = new Vector2(264, 166);
            var game = slot.GameObject;
            game.AddComponent<Button>().OnClick = () => mgr.MoreGameBtn(index);
            // Steps through the hamster pictures five at a time: card 0 shows ham2_idle, card 1
            // ham7_idle and card 7 ham37_idle, so another card needs a picture five numbers
            // further on.
            Picture(world, game, "MoreGameIcon" + number, $"ham{(i * 5) + 2}_idle", 0, 22, new Vector2(110, 100));
            Text(world, game, "MoreGameTitle" + number, 0, -54, 24, text: SettingLinks.MoreGameTitles[i], width: 250);
        }

        return more;
    }

    // The two cloud confirmations, the not-signed-in notice and the four result notices. A "yes" asks for the
    // transfer and then closes its question as "no" does, so the settings are usable again when the notice shows.
    private static void CreateCloud(World world, GameObject pop, SettingMgr mgr)
    {
        mgr._cloudSavePop = Question(world, pop, "CloudSavePop", "cloud_save_ask", Depth + 80, QuestionLook.Small, () =>
        {
            mgr.CloudSaveYes();
            mgr.CloudSaveNo();
        }, mgr.CloudSaveNo);
        mgr._cloudLoadPop = Question(world, pop, "CloudLoadPop", "cloud_load_ask", Depth + 80, QuestionLook.Small, () =>
        {
            mgr.CloudLoadYes();
            mgr.CloudLoadNo();
        }, mgr.CloudLoadNo);
        (mgr._notLoginPop, _) = Notice(world, pop, "NotLoginPop", "not_signed_in", Depth + 100, NoticeLook.Veiled);
        (mgr._cloudSaveSuccessPop, _) = Notice(world, pop, "CloudSaveSuccessPop", "cloud_save_ok", Depth + 100, NoticeLook.Veiled);
        (mgr._cloudLoadSuccessPop, _) = Notice(world, pop, "CloudLoadSuccessPop", "cloud_load_ok", Depth + 100, NoticeLook.Veiled);
        (mgr._cloudSaveFailPop, _) = Notice(world, pop, "CloudSaveFailPop", "cloud_save_fail", Depth + 100, NoticeLook.Veiled);
        (mgr._cloudLoadFailPop, _) = Notice(world, pop, "CloudLoadFailPop", "cloud_load_fail", Depth + 100, NoticeLook.Veiled);

        // Over the contact card and the more-games list, whose links may find no program to open them.
        var links = pop.AddComponent<LinkNotice>();
        (links._pop, _) = Notice(world, pop, LinkNoticeName, "link_fail", Depth + 100, NoticeLook.Veiled);
        TapToClose(links._pop, LinkNoticeName, links.Hide);
    }
}
