/*
 * Builds the rewarded video and its closing card out of sprites, labels and looping clips, created
 * when the service calls for them. GoogleAds calls Dress on each request for a video, and Dress
 * hands the two builders, Build and BuildEndCard, to the service's Look. Build hangs the whole
 * scene from one scaled film object, so its positions are in 720 x 1280 canvas units with the
 * origin in the middle and y pointing up. BuildEndCard works straight on the card, outside that
 * scaling, and has to apply FilmScale itself. Nothing is kept here between calls.
 */
using System.Numerics;
using Nuzzlewick.Frontend;
using Nuzzlewick.Platform.Anim;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Platform.Ui;
using SkiaSharp;

namespace Nuzzlewick.Ads;

// The rewarded video the advert service plays: a little film for the game's own shop, in which two hamsters hop
// under the shop sign while rubies and coins rain down, and a thank-you card when it has run to its end.
internal static class ShopAdVideo
{
    private static readonly SKColor Cocoa = new(110, 72, 58);

    // The video keeps the 720 x 1280 shape of the canvas, shrunk into the overlay's frame.
    private const float FilmScale = 0.83f;

    public static void Dress(AdvertService service)
    {
        // GoogleAds comes through here again after each closed video, so a service that already
        // has its content is left alone. Content alone is tested, which is why both builders are
        // set together below.
        if (service.Look.Content is not null)
        {
            return;
        }

        service.Look.Content = Build;
        service.Look.EndCard = BuildEndCard;
    }

    private static void Build(GameObject video)
    {
        var world = video.World;
        var film = world.Create("AdFilm", video);
        // One scale on the parent shrinks everything under it: 720 x 1280 becomes 597.6 x 1062.4.
        film.Scale = new Vector2(FilmScale);
        film.AddComponent<Sprite>().SpriteName = "bg_house_2";

        CreateRain(world, film);
        CreateTitle(world, film);

        var sign = world.Create("AdShopSign", film);
        sign.LocalPosition = new Vector3(0, 150, 0);
        sign.Scale = new Vector2(2.2f);
        sign.AddComponent<Sprite>().SpriteName = "ui_icon_shop";
        sign.AddComponent<Pulse>().Amount = 0.06f;

        // Periods of 0.9 s and 0.75 s bring the two back into step only every 4.5 s, after five
        // hops of one and six of the other. A lean of 0 keeps the first upright.
        CreateHopper(world, film, "ham1_idle", -150, 0.9f, 0f);
        CreateHopper(world, film, "ham12_idle", 150, 0.75f, 8f);
        CreateOffer(world, film);
    }

    private static void CreateTitle(World world, GameObject film)
    {
        var title = world.Create("AdTitle", film);
        title.LocalPosition = new Vector3(0, 420, 0);
        var label = title.AddComponent<Label>();
        label.Text = "Nuzzlewick";
        label.FontSize = 84;
        label.Color = new SKColor(255, 133, 166);
        label.OutlineColor = SKColors.White;
        label.OutlineWidth = 8;
        // The tilt swings once in 2.4 s while the size swells twice. First and last keys are equal
        // on both tracks, so the loop has no jump.
        var wobble = new AnimationClip("ad_title", 2.4f, loop: true)
            .Rotation(0, -3).Rotation(1.2f, 3).Rotation(2.4f, -3)
            .Scale(0, 1).Scale(0.6f, 1.05f).Scale(1.2f, 1).Scale(1.8f, 1.05f).Scale(2.4f, 1);
        title.AddComponent<Animator>().AddState("wobble", wobble);
    }

    // A hamster that hops on the spot with a squash as it lands; the lean tells the two apart.
    private static void CreateHopper(World world, GameObject film, string sprite, float x, float period, float lean)
    {
        var ham = world.Create("AdHamster", film);
        ham.LocalPosition = new Vector3(x, -200, 0);
        ham.Scale = new Vector2(1.3f);
        ham.AddComponent<Sprite>().SpriteName = sprite;
        // Keys are fractions of the period, so a new period keeps the shape of the hop. At 0.9 s
        // the top comes at 0.405 s and the landing at 0.765 s, and the rest is spent on the ground
        // squashing down to 1.12 x 0.88, the scale the next hop starts from.
        var hop = new AnimationClip("ad_hop", period, loop: true)
            .Position(0, Vector2.Zero).Position(period * 0.45f, new Vector2(0, 90)).Position(period * 0.85f, Vector2.Zero)
            .Scale(0, new Vector2(1.12f, 0.88f)).Scale(period * 0.2f, new Vector2(0.95f, 1.06f))
            .Scale(period * 0.8f, 1f).Scale(period, new Vector2(1.12f, 0.88f))
            .Rotation(0, -lean).Rotation(period * 0.5f, lean).Rotation(period, -lean);
        ham.AddComponent<Animator>().AddState("hop", hop);
    }

    // Rubies and coins fall through the picture, each at its own pace so the rain never repeats in step.
    private static void CreateRain(World world, GameObject film)
    {
        float[] xs = { -310, -250, -190, -120, -60, 10, 70, 130, 200, 250, 300, 330 };
        for (var i = 0; i < xs.Length; i++)
        {
            var drop = world.Create("AdDrop", film);
            drop.LocalPosition = new Vector3(xs[i], 0, 0);
            drop.AddComponent<Sprite>().SpriteName = i % 2 == 0 ? "main_ui_1_3" : "main_ui_1_2";
            // The remainders shuffle seven fall times between 2.1 s and 4.32 s, and five start
            // heights between 560 and 0. Drops 0 and 7 share a time and drops 0 and 5 a height,
            // but no two of the twelve share both, as the pair only repeats after 35 drops.
            var seconds = 2.1f + (0.37f * ((i * 5) % 7));
            var start = 560 - (140 * ((i * 3) % 5));
            // Each drop falls 1250 units, so one starting at 560 ends at -690, just below the
            // picture's edge at -640. Drops start inside the picture, so the fade at both ends
            // hides their appearing and the jump back to the top.
            var fall = new AnimationClip("ad_fall", seconds, loop: true)
                .Position(0, new Vector2(0, start)).Position(seconds, new Vector2(0, start - 1250))
                .Rotation(0, 0).Rotation(seconds, i % 2 == 0 ? 200 : -200)
                .Alpha(0, 0).Alpha(seconds * 0.1f, 1).Alpha(seconds * 0.85f, 1).Alpha(seconds, 0);
            drop.AddComponent<Animator>().AddState("fall", fall);
        }
    }

    // The offer at the bottom: five rubies, and the shop's button.
    private static void CreateOffer(World world, GameObject film)
    {
        var offer = world.Create("AdOffer", film);
        offer.LocalPosition = new Vector3(0, -430, 0);
        // Only a picture of a button: no press handler is attached. Ruby and text are its
        // children, so they follow its pulse.
        var button = world.Create("AdShopButton", offer);
        button.AddComponent<Sprite>().SpriteName = "ui_btn_pink";
        button.AddComponent<Pulse>().Amount = 0.05f;

        var ruby = world.Create("AdOfferRuby", button);
        ruby.LocalPosition = new Vector3(-95, 0, 0);
        ruby.AddComponent<Sprite>().SpriteName = "main_ui_1_3";

        var text = world.Create("AdOfferText", button);
        text.LocalPosition = new Vector3(30, 0, 0);
        var label = text.AddComponent<Label>();
        // Set through Key, like the shop's ready text in ShopMgr, where the title above sets its
        // Text literally.
        label.Key = "btn_shop";
        label.FontSize = 46;
        label.Color = SKColors.White;
        label.OutlineColor = Cocoa;
        label.OutlineWidth = 4;
    }

    private static void BuildEndCard(GameObject card)
    {
        var world = card.World;
        var veil = world.Create("AdThanksVeil", card).AddComponent<AdvertBackdrop>();
        // The card is not a child of the film, so the veil is scaled by hand to cover the same
        // 597.6 x 1062.4 area.
        veil.Size = new Vector2(720 * FilmScale, 1280 * FilmScale);
        veil.Color = new SKColor(255, 246, 236, 215);

        var ham = world.Create("AdThanksHamster", card);
        ham.LocalPosition = new Vector3(0, -60, 0);
        ham.Scale = new Vector2(2.2f);
        ham.AddComponent<Sprite>().SpriteName = "ham1_idle";
        var cheer = new AnimationClip("ad_cheer", 0.6f, loop: true)
            .Position(0, Vector2.Zero).Position(0.3f, new Vector2(0, 40)).Position(0.6f, Vector2.Zero);
        ham.AddComponent<Animator>().AddState("cheer", cheer);

        var heart = world.Create("AdThanksHeart", card);
        heart.LocalPosition = new Vector3(0, 340, 0);
        var label = heart.AddComponent<Label>();
        label.Text = "\u2665";
        label.FontSize = 120;
        label.Color = new SKColor(255, 120, 150);
        label.OutlineColor = SKColors.White;
        label.OutlineWidth = 8;
        heart.AddComponent<Pulse>().Amount = 0.15f;
    }
}
