using Nuzzlewick.Core;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Nuzzlewick.Scenes;

namespace Nuzzlewick.Ads;

// The shop's part of the review walk, on the lobby: open the shop, take the free reward, watch the video to its
// end, and see the rest counting down on the button. Each step is (screenshot name, ready, settle seconds, act).
internal static class ShopSmoke
{
    public static IReadOnlyList<(string Name, Func<bool> Ready, double Settle, Action Act)> Steps(World world, Action openShop)
    {
        var opened = false;
        bool ShopReady()
        {
            // The walk opens the shop the first time it looks, as the player's press of the shop button would.
            if (!opened)
            {
                opened = true;
                openShop();
            }

            return world.Find(ShopPopup.PopName) is not null && AdvertService.Instance.IsLoaded();
        }

        AdvertOverlay? Playing() => AdvertService.Instance.Showing;

        return new (string, Func<bool>, double, Action)[]
        {
            ("shop", ShopReady, 0.8, () => Click(world, ShopPopup.FreeButtonName)),
            ("shop_video", () => Playing() is { Elapsed: > 2.2f }, 0, () => { }),
            ("shop_video_end", () => Playing() is { Watched: true }, 0.3, () => { }),
            ("shop_countdown", () => Playing() is null && GM.adsResetCount is > 0 and < ShopMgr.RestSeconds, 1.2, () => Click(world, ShopPopup.CloseName)),
        };
    }

    private static void Click(World world, string name)
    {
        var button = world.Find(name)?.GetComponent<Platform.Ui.Button>();
        if (button is null)
        {
            Log.Error($"shop walk: no button named '{name}' to press");
            return;
        }

        button.Click();
    }
}
