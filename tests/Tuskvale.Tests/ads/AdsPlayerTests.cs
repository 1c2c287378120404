/*
 * Runs the ad layer inside a booted game and checks results, messages, overlay, analytics and log.
 * BootWithAds picks how the AdNetwork behaves, WaitUntilLoaded steps frames until both ad kinds
 * are ready, and AdsPlayer is then asked to play. Its return value says whether an ad started; the
 * outcome comes later through the callback, collected in _results. Time passes only as the harness
 * steps frames, about 60 to a second. One test changes an environment variable, so the class
 * belongs to the process-wide collection.
 */
using System.Numerics;
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Ads;

[Collection(ProcessWideCollection.Name)]
public sealed class AdsPlayerTests : IDisposable
{
    private const string Placement = GlobalConfig.RewardPlacement_FreeCreature;
    private readonly GameHarness _game = new();
    private readonly List<bool> _results = new();

    public void Dispose() => _game.Dispose();

    private AdNetwork BootWithAds(AdNetworkMode mode)
    {
        _game.Boot();
        // AdNetwork.Current is read after Boot, and the mode is set before frames are stepped, so
        // the first load already follows it.
        var network = AdNetwork.Current!;
        network.Mode = mode;
        return network;
    }

    /// <summary>
    /// Looked up afresh on each use; it needs a booted game with its GameBoot object.
    /// </summary>
    private AppLovinComp Adapter => GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;

    /// <summary>
    /// IsReady(true) asks about rewarded ads and IsReady(false) about interstitials. Waiting for
    /// both means a later refusal can't be blamed on a missing load.
    /// </summary>
    private void WaitUntilLoaded() => _game.FramesUntil(() => Adapter.IsReady(true) && Adapter.IsReady(false));

    /// <summary>
    /// Press and release each get their own frame; both set within one frame would leave only the
    /// release to be seen. The point is taken once, since the press may hide the target.
    /// </summary>
    private void Tap(GameObject target)
    {
        var point = UiQuery.ScreenCenter(target);
        Input.SetPointer(true, point);
        _game.Frames(1);
        Input.SetPointer(false, point);
        _game.Frames(1);
    }

    [Fact]
    public void ARefusedRewardedRequestReturnsFalseWithItsMessageNeverCallsBackAndLoadsAreRetried()
    {
        BootWithAds(AdNetworkMode.NoFill);
        _game.Frames(60 * 8);

        var (started, message) = AdsPlayer.Instance.PlayReward(_results.Add, Placement);
        // Six more seconds give a late callback time to show up before _results is checked, and
        // allow further load attempts.
        _game.Frames(60 * 6);

        Assert.False(started);
        Assert.Equal("[AdsPlayer] Show rewarded Free_creature_ad. Rewarded not loaded", message);
        Assert.Empty(_results);
        Assert.Null(GameObject.Find("AdOverlay"));
        // A first load at 1.5 s, then one every 3 s + 1.5 s of loading: at least three failures in 14 s.
        var failures = AnalyticsLines.Parameters(_game.DataDir, "on_ad_load_fail").Where(p => p.Contains("\"rewarded\"")).ToList();
        Assert.True(failures.Count >= 3, $"only {failures.Count} rewarded load failures");
        // Single also proves that the request was reported once. Checking start and end separately
        // leaves the connection value open.
        Assert.Contains("{\"ad_type\":\"rewarded\",\"placement\":\"Free_creature_ad\",\"connection\":",
            AnalyticsLines.Parameters(_game.DataDir, "video_ads_available").Single());
        Assert.EndsWith("\"result\":\"not_available\"}", AnalyticsLines.Parameters(_game.DataDir, "video_ads_available").Single());
    }

    [Fact]
    public void ARewardedAdCountsDownOnRealTimeTakesAllInputAndPaysOnlyWhenWatchedToTheEnd()
    {
        BootWithAds(AdNetworkMode.Fill);
        WaitUntilLoaded();
        // A full-screen button below the overlay: it would count a click if the ad let a tap
        // through.
        var under = UiFactory.CreateButton("under", UiFactory.CreateCanvas("UnderCanvas", 100).Transform, "", new Vector2(1080, 1920));
        int underClicks = 0;
        under.OnClick.AddListener(() => underClicks++);
        // Stops game time, so the countdown can only advance on real time.
        Time.TimeScale = 0f;

        Assert.True(AdsPlayer.Instance.PlayReward(_results.Add, Placement).started);
        Assert.Equal(AdOverlay.Title, UiQuery.FindVisible("AdTitle")!.GetComponent<Label>()!.Text);
        var countdown = UiQuery.FindVisible("AdCountdown")!.GetComponent<Label>()!;
        Assert.Equal("5", countdown.Text);
        // 75 frames are 1.25 s, leaving 3.75 s, which is shown rounded up as 4.
        _game.Frames(75);
        Assert.Equal("4", countdown.Text);
        Tap(UiQuery.FindVisible("AdHint")!);
        Assert.Equal(0, underClicks);
        // Closing early still calls back, with false, so the caller learns that no reward is due.
        Tap(UiQuery.FindVisible("btnAdClose")!);

        Assert.Equal(new[] { false }, _results);
        Assert.Null(UiQuery.FindVisible("AdOverlay"));
        Tap(under.GameObject);
        Assert.Equal(1, underClicks);

        _game.FramesUntil(() => Adapter.IsReady(true));
        Assert.True(AdsPlayer.Instance.PlayReward(_results.Add, Placement).started);
        // 295 frames stop just short of the 5 s, and the next 10 pass it. The pair shows that the
        // reward comes at the end and not before.
        _game.Frames(60 * 5 - 5);
        Assert.Equal(new[] { false }, _results);
        _game.Frames(10);
        Assert.Equal(new[] { false, true }, _results);
        Assert.Null(UiQuery.FindVisible("AdOverlay"));
        var watched = AnalyticsLines.Parameters(_game.DataDir, "video_ads_watch");
        Assert.Equal(2, watched.Count);
        Assert.EndsWith("\"result\":\"canceled\"}", watched[0]);
        Assert.EndsWith("\"result\":\"watched\"}", watched[1]);
        Assert.Contains(_game.Log, e => e.Line == "[AdsPlayer] OnRewardedShown. Result: False");
    }

    [Fact]
    public void AnInterstitialRunsThreeSecondsThenTheCooldownRefusesTheNextOneUntilItEnds()
    {
        BootWithAds(AdNetworkMode.Fill);
        WaitUntilLoaded();
        const string placement = GlobalConfig.InterPlacement_NextLevel;

        Assert.True(AdsPlayer.Instance.PlayInter(_results.Add, placement).shown);
        Assert.Equal("3", UiQuery.FindVisible("AdCountdown")!.GetComponent<Label>()!.Text);
        // 180 frames are the 3 s; two more leave room for the closing and the callback.
        _game.Frames(60 * 3 + 2);
        Assert.Equal(new[] { true }, _results);

        // Waits for the next interstitial to load first, so the refusal below can only come from
        // the cooldown.
        _game.FramesUntil(() => Adapter.IsReady(false));
        var (shown, message) = AdsPlayer.Instance.PlayInter(_results.Add, placement);
        Assert.False(shown);
        Assert.Equal("[AdsPlayer] Show inter ad inter_after_level_next_level. On Cooldown", message);
        Assert.Null(UiQuery.FindVisible("AdOverlay"));

        // The cap of 1860 frames, 31 s, keeps a cooldown that never ends from hanging the test.
        _game.FramesUntil(() => AdsManager.Instance!.InterCooldownLeft == 0f, max: 60 * 31);
        Assert.True(AdsPlayer.Instance.PlayInter(_results.Add, placement).shown);
    }

    [Theory]
    [InlineData(AdNetworkMode.Fail, false, "ad_display_error")]
    [InlineData(AdNetworkMode.Instant, true, "video_ads_watch")]
    public void ModesThatEndAStartedAdAtOnce(AdNetworkMode mode, bool result, string analyticsEvent)
    {
        BootWithAds(mode);
        WaitUntilLoaded();

        // Even in Fail mode the ad counts as started, because it had loaded. The callback isn't
        // made inside this call but within the next frame, so callers must not expect a result on
        // return.
        Assert.True(AdsPlayer.Instance.PlayReward(_results.Add, Placement).started);
        Assert.Empty(_results);
        _game.Frames(1);

        Assert.Equal(new[] { result }, _results);
        Assert.Null(GameObject.Find("AdOverlay"));
        Assert.Single(AnalyticsLines.Parameters(_game.DataDir, analyticsEvent));
        Assert.False(AdsManager.Instance!.IsShowingAd);
    }

    [Fact]
    public void ASecondRequestWhileAnAdShowsIsRefusedAsAnError()
    {
        BootWithAds(AdNetworkMode.Fill);
        WaitUntilLoaded();
        Assert.True(AdsPlayer.Instance.PlayReward(_results.Add, Placement).started);

        // The interstitial is loaded, so the rewarded ad on screen is what blocks it. The refusal
        // is an error, not a cooldown.
        var (shown, message) = AdsPlayer.Instance.PlayInter(_results.Add, GlobalConfig.InterPlacement_BackHome);

        Assert.False(shown);
        Assert.Equal("[AdsPlayer] Show inter ad inter_after_level_back_home. EResultCode.Error", message);
    }

    [Fact]
    public void ABannerAskedForBeforeTheAdsAreUpAppearsAtTheBottomOnceLoadedAndHides()
    {
        BootWithAds(AdNetworkMode.Fill);
        // Nothing is loaded yet; the request is remembered in BannerCalled and fulfilled later
        // without a second call.
        AdsPlayer.Instance.ShowBanner();
        Assert.True(AdsPlayer.Instance.BannerCalled);

        _game.FramesUntil(() => AdNetwork.Current!.IsBannerShowing);
        var strip = UiQuery.FindVisible("AdBannerStrip")!;
        var rect = UiQuery.ScreenRect(strip);
        // Y grows upwards, so 0 is the bottom edge.
        Assert.Equal(0f, rect.Y, 3);
        Assert.Equal(Screen.Width, rect.Width, 3);
        Assert.Single(AnalyticsLines.Parameters(_game.DataDir, "ad_impression", RevenueAnalyticsService.Name));

        AdsPlayer.Instance.HideBanner();
        Assert.Null(UiQuery.FindVisible("AdBannerStrip"));
    }

    [Fact]
    public void WithAnEmptySdkKeyTheAdLayerGivesUpAtOnceAndRefusesAds()
    {
        // Instantiates the group holding the AdsManager without booting the game, so the key can
        // be changed before InitMediation reads it.
        var group = Resources.LoadTemplate(GameContent.MandatoryPath)!.Instantiate();
        var ads = group.Transform.GetChild(0).GetComponent<AdsManager>()!;
        ads._settings.APPLOVIN_SDK_KEY = "";

        ads.InitMediation();

        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line == "[Lunoria] Cant init SDK with a null SDK key!");
        // Ready turns true even though setup failed, so code waiting for the ad layer isn't held
        // up forever.
        Assert.True(AdsManager.Ready());
        // 200 frames are over 3 s, past the 1.5 s of a first load, so the refusal isn't merely a
        // matter of asking too early.
        _game.Frames(200);
        Assert.Equal("[AdsPlayer] Show rewarded Free_creature_ad. Rewarded not loaded", AdsPlayer.Instance.PlayReward(_results.Add, Placement).message);
    }

    [Fact]
    public void KeysAndAdUnitIdsComeFromTheEnvironmentBeforeTheFileAndNeverReachTheLog()
    {
        const string variable = "TUSKVALE_REWARDED_ID";
        Environment.SetEnvironmentVariable(variable, "deployment-rewarded-unit");
        MAXCustomSettings settings;
        try
        {
            settings = MAXCustomSettings.Load();
        }
        finally
        {
            // Cleared even if Load throws, because other threads and child processes would see the
            // variable too.
            Environment.SetEnvironmentVariable(variable, null);
        }
        Assert.Equal("deployment-rewarded-unit", settings.RewardedID);
        Assert.Equal(AdNetwork.SdkKeyLength, settings.APPLOVIN_SDK_KEY.Length);
        // With the variable gone, the value comes from the file again, so Load reads the
        // environment on each call.
        Assert.NotEqual("deployment-rewarded-unit", MAXCustomSettings.Load().RewardedID);

        var network = BootWithAds(AdNetworkMode.Fill);
        // Verbose logging, the debugger, a banner and a rewarded ad watched to its end make the
        // log as talkative as possible before it is searched.
        network.SetVerboseLogging(true);
        network.ShowMediationDebugger();
        AdsPlayer.Instance.ShowBanner();
        WaitUntilLoaded();
        AdsPlayer.Instance.PlayReward(_results.Add, Placement);
        _game.Frames(60 * 6);

        var shipped = MAXCustomSettings.Load();
        string[] secrets = [shipped.APPLOVIN_SDK_KEY, shipped.appmetricaKey, shipped.RewardedID, shipped.InterstitialID, shipped.BannerID];
        // Proves that ads really ran and were logged; otherwise the search for keys below could
        // pass on a nearly empty log.
        Assert.Contains(_game.Log, e => e.Line.StartsWith("Revenue logged"));
        Assert.DoesNotContain(_game.Log, e => secrets.Any(s => e.Line.Contains(s)));
    }
}
