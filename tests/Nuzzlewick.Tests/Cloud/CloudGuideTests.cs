using System.Globalization;
using Nuzzlewick.Core;
using Nuzzlewick.Frontend;
using Nuzzlewick.Save;
using Xunit;

namespace Nuzzlewick.Tests.Cloud;

// A new player who loads a played game from the cloud is a returning player: the first-run guidance ends and stays
// ended; a loaded game with no play leaves it where it was.
public sealed class CloudGuideTests : IDisposable
{
    private readonly string _cloud = Directory.CreateTempSubdirectory("nuzzlewick-cloud-guide-").FullName;

    public void Dispose() => Directory.Delete(_cloud, true);

    [Theory]
    [InlineData(250, FirstGuide.Done)]
    [InlineData(0, FirstGuide.Send)]
    public void A_cloud_load_that_shows_play_ends_the_guidance(int hamsters, int after)
    {
        using (var other = new CloudWorld(_cloud))
        {
            // The other device has placed nothing and earned nothing but the hamsters that arrived.
            (GM.hamCount, GM.cellCount, GM.coinCount) = (hamsters, 0, 0);
            foreach (var ham in GM.Ham_DB.Values)
            {
                ham.m_nHouse = 0;
            }

            foreach (var item in GM.item_DB.Values.Where(i => i.m_nType != 7))
            {
                item.m_nHouse = 0;
            }

            JSonTest.cloudSaveChk = true;
            other.Step(4);
            Assert.True(SettingMgr.cloudSaveSuccesChk);
        }

        // This device's new player is one step into the guidance.
        using var device = new CloudWorld(_cloud);
        GameStore.Current.SetString(FirstGuide.Key, FirstGuide.Send.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(FirstGuide.Send, FirstGuide.Step);

        JSonTest.cloudLoadChk = true;
        device.Step(4);

        Assert.True(SettingMgr.cloudLoadSuccesChk);
        Assert.Equal(after, FirstGuide.Step);
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), GameStore.Current.GetString(FirstGuide.Key));
    }
}
