/*
 * Exercises the keyed run-time values of the shared RunTimeDataMapMgr: typed reads, the remembered
 * camera size, counters and restored purchases. The constructor calls Init before each test, since
 * reads fail after Clear until Init runs again. The camera sizes come from static hooks, which
 * Dispose sets back to answering null.
 */
using Bluelight.Game.Services;
using Bluelight.Game.Data;

namespace Bluelight.Game.Tests.Data;

public sealed class RunTimeDataMapTests : IDisposable
{
    readonly RunTimeDataMapMgr _map = RunTimeDataMapMgr.Instance;

    public RunTimeDataMapTests() => _map.Init();

    public void Dispose() => RunTimeDataMapCameras(null, null);

    /// <summary>
    /// A null size stands for no camera.
    /// </summary>
    static void RunTimeDataMapCameras(float? main, float? dedrug)
    {
        RunTimeDataMapMgr.MainCityCameraSize = () => main;
        RunTimeDataMapMgr.DeDrugCityCameraSize = () => dedrug;
    }

    [Fact]
    public void A_key_reads_its_default_until_set_and_only_as_the_kind_stored()
    {
        Assert.Equal(4, _map.GetInt("k", 4));
        _map.Set("k", 1.5f);
        Assert.Throws<InvalidCastException>(() => _map.GetInt("k", 4));
        Assert.Equal(1.5f, _map.GetFloat("k", 0));
    }

    [Theory]
    [InlineData(12.5f, null, 12.5f)] // a remembered size stays
    [InlineData(null, 20f, 20f)]      // nothing remembered: the camera's size
    [InlineData(null, null, -1f)]     // no camera either: the -1 itself
    public void Asking_to_remember_the_camera_size_keeps_one_already_remembered(float? stored, float? camera, float expected)
    {
        // Passing -1 below asks for the current size instead of giving one. The main camera's 99
        // is a decoy: it must not appear in any result.
        if (stored is { } s) _map.SetViewDeDrugBeforeCamFocusScale(s);
        RunTimeDataMapCameras(main: 99, dedrug: camera);

        _map.SetViewDeDrugBeforeCamFocusScale(-1);

        Assert.Equal(expected, _map.GetViewDeDrugBeforeCamFocusScale());
    }

    [Fact]
    public void Counters_between_two_reports_count_and_reset()
    {
        _map.AddUpPsLvInfo("PS_1");
        _map.AddUpPsLvInfo("PS_1");
        Assert.Equal("""{"PS_1":2}""", _map.GetUpPsLvInfo());
        _map.ReSetUpPsLvInfo();
        Assert.Equal("", _map.GetUpPsLvInfo());

        for (var i = 0; i < 3; i++) _map.AddCollectMoneyCount();
        Assert.Equal(3, _map.GetCollectMoneyCount());
        _map.ReSetCollectMoneyCount();
        Assert.Equal(0, _map.GetCollectMoneyCount());

        // The counts are kept as JSON text that each add parses, so text that does not parse makes
        // the next add throw.
        _map.SetUpPsLvInfo("not json");
        Assert.ThrowsAny<Exception>(() => _map.AddUpPsLvInfo("PS_1"));
    }

    [Fact]
    public void A_restored_purchase_is_kept_once_and_nothing_survives_a_restart()
    {
        // The same object added twice is kept once, while a second object with the same ID 7 is
        // kept too, giving 2.
        var result = new IAPResult { ID = 7 };
        _map.AddWaitRestoreInfo(result);
        _map.AddWaitRestoreInfo(result);
        _map.AddWaitRestoreInfo(new IAPResult { ID = 7 });
        Assert.Equal(2, _map.GetWaitReStoreInfo().Count);
        _map.SetCitySpecialAwardCount("1.5K");

        _map.Clear();
        Assert.Throws<InvalidOperationException>(() => _map.GetCitySpecialAwardCount());
        _map.Init();

        Assert.Empty(_map.GetWaitReStoreInfo());
        Assert.Equal("", _map.GetCitySpecialAwardCount());
        Assert.Equal(0, _map.GetDeaSpecialAwardTypeKeepTime());
    }
}
