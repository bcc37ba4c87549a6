using Nuzzlewick.Core;
using Nuzzlewick.House;
using Nuzzlewick.Platform.Runtime;
using Nuzzlewick.Platform.Services;
using Step = Nuzzlewick.Scenes.LobbySmokeSteps.Step;

namespace Nuzzlewick.Scenes;

// The gacha's part of the review walk, in the house: open the machine, draw, throw the result away for a watched
// video and draw again, take the second result, and try once more with too few coins.
internal static class GachaSmokeSteps
{
    // The house screen's button that opens the gacha.
    public const string HouseGachaButton = "GotchaBtn";

    public static IEnumerable<Step> Steps(World w, SmokeFinger finger)
    {
        var tap = finger.Tap;
        bool Shown(string name) => w.Find(name) is not null;
        GachaMgr? Gacha() => w.FindComponents<GachaMgr>().FirstOrDefault();
        bool Turning(float after) => Gacha() is { IsSpinning: true, _gachaAni.StateTime: var t } && t > after;
        AdvertOverlay? Playing() => AdvertService.Instance.Showing;
        var purse = 0;

        yield return new Step("gacha", () => Shown(GachaPopup.PopName) && AdvertService.Instance.IsLoaded(), 0.6, () =>
        {
            // Not a player's doing: the walk makes sure of one draw's price, whatever the lobby's passes left.
            finger.Do(() => GM.coinCount = Math.Max(GM.coinCount, GachaMgr.Price));
            tap(GachaPopup.DrawButtonName);
        }, () => tap(HouseGachaButton));
        yield return new Step("gacha_spin", () => Turning(0.8f), 0, () => { });
        yield return new Step("gacha_result", () => Shown(GachaPopup.ResultName) && Shown(GachaPopup.RetryButtonName), 0.7,
            () => tap(GachaPopup.RetryButtonName));
        yield return new Step("gacha_video", () => Playing() is { Elapsed: > 1.5f }, 0, () => { });
        yield return new Step("gacha_video_end", () => Playing() is { Watched: true }, 0.3, () => { });
        yield return new Step("gacha_retry_spin", () => Playing() is null && Turning(1.3f), 0, () => { });
        yield return new Step("gacha_second_result", () => Shown(GachaPopup.ResultName) && !Shown(GachaPopup.RetryName), 0.7,
            () => tap(GachaPopup.TakeName));
        yield return new Step("gacha_taken", () => !Shown(GachaPopup.ResultName), 0.3, () =>
        {
            // Not a player's doing: the purse is emptied to one coin short around one press, so the notice shows
            // without spending the walk's money.
            finger.Do(() => (purse, GM.coinCount) = (GM.coinCount, GachaMgr.Price - 1));
            tap(GachaPopup.DrawButtonName);
            finger.Do(() => GM.coinCount = Math.Max(GM.coinCount, purse));
        });
        yield return new Step("gacha_no_coins", () => Shown(GachaPopup.NoCoinName), 0.2, () => tap(GachaPopup.CloseName));
    }
}
