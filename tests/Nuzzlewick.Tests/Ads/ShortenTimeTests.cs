/*
 * Checks how a type 3 reward cuts a hamster's waiting time, first as plain arithmetic in
 * GoogleAds.ShortenedTime and then through a whole advert view. The view finds its hamster by the
 * static HamInfoPopMgr.hamId and changes it only if a house in HamHouseMgr.batch_Hamster holds it.
 */
using Nuzzlewick.Ads;
using Nuzzlewick.Core;
using Nuzzlewick.House;
using Xunit;

namespace Nuzzlewick.Tests.Ads;

// The reward that shortens the wait of the hamster whose info is open.
public sealed class ShortenTimeTests : IDisposable
{
    private readonly AdsWorld _ads = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Below 30 the wait becomes 0. From 30 on 50 is taken off, from 60 on 90, at 120 it is 110, at
    /// 300 and 599 it is 120, and from 600 on 150. Results are not held at zero: 30 gives -20.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 0f)]
    [InlineData(30f, -20f)]
    [InlineData(59.9f, 9.9f)]
    [InlineData(60f, -30f)]
    [InlineData(119.9f, 29.9f)]
    [InlineData(120f, 10f)]
    [InlineData(300f, 180f)]
    [InlineData(599f, 479f)]
    [InlineData(600f, 450f)]
    [InlineData(1800f, 1650f)]
    [InlineData(0f, 0f)]
    public void The_wait_shrinks_by_the_first_band_it_falls_in(float before, float after)
    {
        Assert.Equal(after, GoogleAds.ShortenedTime(before), 3);
    }

    [Theory]
    [InlineData(true, 450f)]
    [InlineData(false, 600f)]
    public void Only_a_hamster_placed_in_a_house_is_shortened(bool placed, float expected)
    {
        var ham = new HamInfo { m_nID = 4, m_nTime = 600 };
        GM.Ham_DB = new Dictionary<int, HamInfo> { [4] = ham };
        // A house with another hamster keeps the list from being empty, so the unplaced case fails
        // on the id and not for want of houses.
        var other = _ads.World.Create("Other").AddComponent<HouseHamMgr>();
        other.m_Ham = new HamInfo { m_nID = 9 };
        HamHouseMgr.batch_Hamster.Add(other);
        if (placed)
        {
            var house = _ads.World.Create("Placed").AddComponent<HouseHamMgr>();
            house.m_Ham = ham;
            HamHouseMgr.batch_Hamster.Add(house);
        }

        HamInfoPopMgr.hamId = 4;
        _ads.AddController();
        _ads.StepUntilLoaded();
        _ads.RequestVideo(3);
        _ads.StepUntilClosed();

        Assert.Equal(expected, ham.m_nTime, 3);
    }
}
