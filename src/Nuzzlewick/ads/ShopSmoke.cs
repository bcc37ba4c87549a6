using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Ads;

// The shop's part of the review walk, on the lobby: open the shop, take the free reward, watch the video to its
// end, see the rest counting down on the button, and close the shop with its own close button.
internal static class ShopSmoke
{
    public static IReadOnlyList<Step> Steps(World world, SmokeFinger finger)
    {
        AdvertOverlay? Playing() => AdvertService.Instance.Showing;

        return new Step[]
        {
            new("shop", () => world.Find(ShopPopup.PopName) is not null && AdvertService.Instance.IsLoaded(), 0.8,
                () => finger.Tap(ShopPopup.FreeButtonName), () => finger.Tap("ShopBtn")),
            new("shop_video", () => Playing() is { Elapsed: > 2.2f }, 0, () => { }),
            new("shop_video_end", () => Playing() is { Watched: true }, 0.3, () => { }),
            new("shop_countdown", () => Playing() is null && GM.adsResetCount is > 0 and < ShopMgr.RestSeconds, 1.2,
                () => finger.Tap(ShopPopup.CloseName)),
        };
    }
}
