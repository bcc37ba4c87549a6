using System.Globalization;
using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Ui;
using Nuzzlewick.Save;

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

    private const float CardY = -60;
    private const float Left = -142;
    private const float Right = 142;

    public static SettingMgr Create(World world, GameObject parent)
    {
        var root = world.Create(RootName, parent);
        var mgr = root.AddComponent<SettingMgr>();
        root.AddComponent<JSonTest>();

        var pop = PopupKit.Layer(world, root, PopName, Depth);
        mgr._setpop = pop;
        var card = PopupKit.Picture(world, pop, "SetCard", "ui_panel", 0, CardY);
        card.AddComponent<Button>().PressedScale = 1;
        PopupKit.Ribbon(world, card, "SetRibbon", "title_settings", 420);
        PopupKit.CloseButton(world, card, CloseName, 272, 398, mgr.SetPopClose);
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
        mgr._soundonBtn = PopupKit.RowButton(world, card, "SoundOnBtn", "ui_btn_mint", "ui_icon_sound_on", "btn_sound", new Vector2(Left, 290), mgr.SoundBtn);
        mgr._soundoffBtn = PopupKit.RowButton(world, card, "SoundOffBtn", "ui_btn_peach", "ui_icon_sound_off", "btn_sound", new Vector2(Left, 290), mgr.SoundBtn);
        mgr._soundoffBtn.SetActive(false);
        PopupKit.RowButton(world, card, "LanguageBtn", "ui_btn_blue", "ui_icon_language", "btn_language", new Vector2(Right, 290), mgr.LanguageBtn);

        mgr._loginBtn = PopupKit.RowButton(world, card, "LoginBtn", "ui_btn_pink", "ui_icon_hamster", "btn_signin", new Vector2(Left, 180), mgr.LoginBtn);
        mgr._logoutBtn = PopupKit.RowButton(world, card, "LogoutBtn", "ui_btn_lilac", "ui_icon_hamster", "btn_signout", new Vector2(Left, 180), mgr.LogOutBtn);
        mgr._logoutBtn.SetActive(false);
        PopupKit.RowButton(world, card, "HelpBtn", "ui_btn_yellow", "ui_icon_help", "btn_help", new Vector2(Right, 180), mgr.HelpBtn);

        PopupKit.RowButton(world, card, "CloudSaveBtn", "ui_btn_blue", "ui_icon_cloud_save", "btn_cloudsave", new Vector2(Left, 70), mgr.CloudSaveBtn);
        PopupKit.RowButton(world, card, "CloudLoadBtn", "ui_btn_mint", "ui_icon_cloud_load", "btn_cloudload", new Vector2(Right, 70), mgr.CloudLoadBtn);

        PopupKit.RowButton(world, card, "SupportBtn", "ui_btn_peach", "ui_icon_mail", "btn_support", new Vector2(Left, -40), mgr.ContactPopOpen);
        PopupKit.RowButton(world, card, "MoreGamesBtn", "ui_btn_lilac", "ui_icon_more", "btn_moregames", new Vector2(Right, -40), mgr.MoreGamesPopOpen);

        var friend = PopupKit.Picture(world, card, "SetHamster", "ham1_idle", 0, -250);
        friend.AddComponent<Pulse>().Amount = 0.04f;
    }

    // The language list: twelve buttons captioned in their own language; a choice is in effect at once.
    private static GameObject CreateLanguages(World world, GameObject pop, SettingMgr mgr)
    {
        var list = PopupKit.Layer(world, pop, "LangPop", Depth + 50);
        PopupKit.Veil(world, list, "LangDim", 0.3f);
        var card = PopupKit.Picture(world, list, "LangCard", "ui_panel", 0, CardY);
        PopupKit.Ribbon(world, card, "LangRibbon", "title_language", 420);
        PopupKit.CloseButton(world, card, "LangClose", 272, 398, mgr.LanguagePopClose);

        Action[] handlers =
        {
            mgr.KoBtn, mgr.EnBtn, mgr.RuBtn, mgr.FrBtn, mgr.DeBtn, mgr.EsBtn,
            mgr.PtBtn, mgr.ItBtn, mgr.TrBtn, mgr.ThBtn, mgr.IdBtn, mgr.ViBtn,
        };
        string[] colours = { "ui_btn_pink", "ui_btn_blue", "ui_btn_mint", "ui_btn_yellow", "ui_btn_lilac", "ui_btn_peach" };
        for (var i = 0; i < SettingLanguages.Rows.Length; i++)
        {
            var (name, caption) = SettingLanguages.Rows[i];
            var at = new Vector2(i % 2 == 0 ? Left : Right, 280 - ((i / 2) * 112));
            var button = PopupKit.TextButton(world, card, name, colours[(i + (i / 2)) % colours.Length], caption, at, 0.84f, handlers[i]);
            button.FindChild(name + "Text")!.GetComponent<Label>()!.FontSize = 36;
        }

        return list;
    }

    // The three help pages, each with a picture, its text and the way on.
    private static void CreateHelp(World world, GameObject pop, SettingMgr mgr)
    {
        var help = PopupKit.Layer(world, pop, "HelpPop", Depth + 50);
        PopupKit.Veil(world, help, "HelpDim", 0.3f);
        var card = PopupKit.Picture(world, help, "HelpCard", "ui_panel", 0, CardY);
        PopupKit.Ribbon(world, card, "HelpRibbon", "title_help", 420);
        PopupKit.CloseButton(world, card, "HelpClose", 272, 398, mgr.HelpPopClose);
        mgr._helpPop = help;
        mgr._pro1 = HelpPage(world, card, 1, "EarthBtn", "btn_next", mgr.help1);
        mgr._pro2 = HelpPage(world, card, 2, "cell3_1", "btn_next", mgr.help2);
        mgr._pro3 = HelpPage(world, card, 3, "ham4_idle", "btn_ok", mgr.HelpPopClose);
    }

    private static GameObject HelpPage(World world, GameObject card, int page, string picture, string nextKey, Action next)
    {
        var number = page.ToString(CultureInfo.InvariantCulture);
        var go = world.Create("HelpPage" + number, card);
        PopupKit.Picture(world, go, "HelpPicture" + number, picture, 0, 190).Scale = new Vector2(1.3f);
        var text = PopupKit.KeyText(world, go, "HelpText" + number, "help" + number, -90, 34, 500);
        text.Bold = false;
        PopupKit.Text(world, go, "HelpPageNumber" + number, 0, -250, 28).Text = number + " / 3";
        PopupKit.TextButton(world, go, "HelpNext" + number, "ui_btn_pink", nextKey, new Vector2(0, -340), 0.8f, next);
        go.SetActive(false);
        return go;
    }

    // The contact card: the mailbox, and the button that writes the support mail.
    private static GameObject CreateContact(World world, GameObject pop, SettingMgr mgr)
    {
        var contact = PopupKit.Layer(world, pop, "ContactPop", Depth + 50);
        PopupKit.Veil(world, contact, "ContactDim", 0.3f);
        var card = PopupKit.Picture(world, contact, "ContactCard", "ui_panel_small", 0, CardY);
        PopupKit.CloseButton(world, card, "ContactClose", 222, 152, mgr.SupportPopClose);
        PopupKit.KeyText(world, card, "ContactTitle", "btn_support", 110, 42, 400);
        PopupKit.Picture(world, card, "ContactIcon", "ui_icon_mail", 0, 30);
        var box = PopupKit.Text(world, card, "ContactAddress", 0, -40, 30);
        box.Text = SettingLinks.SupportMailbox;
        box.Color = PopupKit.SoftInk;
        PopupKit.TextButton(world, card, "SupportMailBtn", "ui_btn_pink", "btn_ok", new Vector2(0, -120), 0.72f, mgr.SupportPop);
        return contact;
    }

    // The maker's other games, eight cards that open their store pages.
    private static GameObject CreateMoreGames(World world, GameObject pop, SettingMgr mgr)
    {
        var more = PopupKit.Layer(world, pop, "MoreGamesPop", Depth + 50);
        PopupKit.Veil(world, more, "MoreGamesDim", 0.3f);
        var card = PopupKit.Picture(world, more, "MoreGamesCard", "ui_panel", 0, CardY);
        PopupKit.Ribbon(world, card, "MoreGamesRibbon", "title_moregames", 420);
        PopupKit.CloseButton(world, card, "MoreGamesClose", 272, 398, mgr.MoreGamesPopClose);
        for (var i = 0; i < SettingLinks.MoreGames.Length; i++)
        {
            var index = i;
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var game = world.Create("MoreGame" + number, card);
            game.LocalPosition = new Vector3(i % 2 == 0 ? Left : Right, 255 - ((i / 2) * 180), 0);
            var slot = game.AddComponent<Sprite>();
            slot.SpriteName = "ui_slot";
            slot.Size = new Vector2(264, 166);
            game.AddComponent<Button>().OnClick = () => mgr.MoreGameBtn(index);
            var face = PopupKit.Picture(world, game, "MoreGameIcon" + number, $"ham{(i * 5) + 2}_idle", 0, 22);
            face.GetComponent<Sprite>()!.FitInside = new Vector2(110, 100);
            var title = PopupKit.Text(world, game, "MoreGameTitle" + number, 0, -54, 24);
            title.Text = SettingLinks.MoreGameTitles[i];
            title.MaxWidth = 250;
        }

        return more;
    }

    // The two cloud confirmations, the not-signed-in notice and the four result notices. A "yes" asks for the
    // transfer and then closes its question as "no" does, so the settings are usable again when the notice shows.
    private static void CreateCloud(World world, GameObject pop, SettingMgr mgr)
    {
        mgr._cloudSavePop = PopupKit.Confirm(world, pop, "CloudSavePop", "cloud_save_ask", Depth + 80, () =>
        {
            mgr.CloudSaveYes();
            mgr.CloudSaveNo();
        }, mgr.CloudSaveNo);
        mgr._cloudLoadPop = PopupKit.Confirm(world, pop, "CloudLoadPop", "cloud_load_ask", Depth + 80, () =>
        {
            mgr.CloudLoadYes();
            mgr.CloudLoadNo();
        }, mgr.CloudLoadNo);
        mgr._notLoginPop = PopupKit.Notice(world, pop, "NotLoginPop", "not_signed_in", Depth + 100);
        mgr._cloudSaveSuccessPop = PopupKit.Notice(world, pop, "CloudSaveSuccessPop", "cloud_save_ok", Depth + 100);
        mgr._cloudLoadSuccessPop = PopupKit.Notice(world, pop, "CloudLoadSuccessPop", "cloud_load_ok", Depth + 100);
        mgr._cloudSaveFailPop = PopupKit.Notice(world, pop, "CloudSaveFailPop", "cloud_save_fail", Depth + 100);
        mgr._cloudLoadFailPop = PopupKit.Notice(world, pop, "CloudLoadFailPop", "cloud_load_fail", Depth + 100);
    }
}
