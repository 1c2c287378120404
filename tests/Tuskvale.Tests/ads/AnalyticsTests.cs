/*
 * Checks the analytics events end to end, by what they leave in the journal file and the game log.
 * A table pairs game events with the JSON text and log line they must produce, and a theory
 * replays its rows against a pinned clock. Other tests cover an event sent with no manager
 * present, the borders of the latency buckets, and a booted game that plays one rewarded and one
 * interstitial ad. The journal is read back through AnalyticsLines from the harness's data folder,
 * so an event must be sent before it is read.
 */
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Ads;

[Collection(GameCollections.Ads)]
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so a theory row starts with
    /// its own harness and an event count of one is meaningful.
    /// </summary>
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The calls are wrapped in actions so that they run inside the test, after its setup, and not
    /// while the table is built. Level indexes count from zero but are reported from one:
    /// OnFailed(4, ...) must write level_number 5. The merge level and egg id are reported
    /// unshifted, so egg 0 stays 0. A null log line means the event must log nothing.
    /// </summary>
    public static TheoryData<Action, string, string, string?> GameEvents => new()
    {
        { () => Analytics.OnStarted(0, "default"), "level_start", """{"level_number":1,"level_type":"default"}""", "=== === [Analytics] Event Start Level: 1. Mode: default" },
        { () => Analytics.OnWin(0, "default", 12.5f, 2), "level_completed", """{"level_number":1,"level_type":"default","result":"win","time":12.5,"miss_count":2}""", "=== === [Analytics] Event_Win Level: 1. PlayTime: 12.5. Mode: default" },
        { () => Analytics.OnFailed(4, "default", 30f, 7), "level_completed", """{"level_number":5,"level_type":"default","result":"loose","time":30,"miss_count":7}""", "=== === [Analytics] Event_Failed Level: 5. Time: 30. Mode: default" },
        { () => Analytics.OnReward(2), "ad_reward", """{"level_number":3}""", "=== === [Analytics] ad_reward 3" },
        { () => Analytics.OnInter(2), "ad_inter", """{"level_number":3}""", "=== === [Analytics] ad_inter 3" },
        { () => Analytics.OnCellPurchased(1, 4), "cell_purchased", """{"cell_position":"1, 4"}""", "=== === [Analytics] On Cell Purchased: 1, 4" },
        { () => Analytics.OnMergeNewItem(6), "item_merged", """{"level":6}""", "=== === [Analytics] item_merged 6" },
        { () => Analytics.OnTutorialCompleted("tutorial_merge"), "tutorial_completed", """{"tutorial_name":"tutorial_merge"}""", null },
        { () => Analytics.OnTalentAdded("critical"), "talent_added", """{"talent_name":"critical"}""", "=== === [Analytics] talent critical" },
        { () => Analytics.OnQuestCompleted("kill_10"), "quest_completed", """{"quest_id":"kill_10"}""", "=== === [Analytics] quest_completed kill_10" },
        { () => Analytics.OnEggOpened(0), "egg_opened", """{"egg_id":0}""", "=== === [Analytics] egg_opened 0" },
    };

    [Theory]
    [MemberData(nameof(GameEvents))]
    public void EveryGameEventWritesItsParametersInOrderAsOneJsonLine(Action send, string eventName, string parameters, string? logLine)
    {
        // The clock is pinned before the event goes out, because its recorded time is compared
        // down to the millisecond.
        WallClock.StartAt(new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        // Events need the objects of this template; without them they are dropped, as the next
        // test shows.
        Resources.LoadTemplate(GameContent.MandatoryPath)!.Instantiate();
        // Counted after the template is set up, so that only lines logged by the event itself are
        // compared.
        int logged = _game.Log.Count;

        send();

        // The whole list is compared, so an event sent twice fails. The raw text is compared too,
        // which fixes the property order and the number format: 30f must come out as 30.
        Assert.Equal(new[] { parameters }, AnalyticsLines.Parameters(_game.DataDir, eventName));
        var line = AnalyticsLines.All(_game.DataDir).Last();
        Assert.Equal("2026-12-22T10:00:00.000", line.GetProperty("time").GetString());
        var written = _game.Log.Skip(logged).Select(e => e.Line).ToList();
        if (logLine == null) Assert.Empty(written);
        else Assert.Equal(new[] { logLine }, written);
    }

    /// <summary>
    /// The mandatory template is left out here on purpose, so the event finds no manager: it must
    /// log an error and leave the journal empty, without throwing.
    /// </summary>
    [Fact]
    public void WithoutAnAnalyticsManagerAnEventIsDroppedWithAnError()
    {
        Analytics.OnEggOpened(3);

        Assert.Contains(_game.Log, e => e.Level == LogLevel.Error && e.Line.StartsWith("[AnalyticsManager]"));
        Assert.Empty(AnalyticsLines.All(_game.DataDir));
    }

    /// <summary>
    /// The rows sit on both sides of the borders. 5999 ms still belongs to 1-5 and 6000 ms is the
    /// first value of 5-10, while 30000 ms already opens 30-40 and exactly 180000 ms counts as
    /// &gt;180.
    /// </summary>
    [Theory]
    [InlineData(0, "<1")]
    [InlineData(999, "<1")]
    [InlineData(1000, "1-5")]
    [InlineData(5999, "1-5")]
    [InlineData(6000, "5-10")]
    [InlineData(14999, "10-15")]
    [InlineData(29999, "25-30")]
    [InlineData(30000, "30-40")]
    [InlineData(59999, "50-60")]
    [InlineData(60000, "60-90")]
    [InlineData(119999, "90-120")]
    [InlineData(120000, "120-180")]
    [InlineData(179999, "120-180")]
    [InlineData(180000, ">180")]
    public void LatencyBucketsCountTheirLowerBound(long milliseconds, string bucket) =>
        Assert.Equal(bucket, AppMetricaComp.LatencyBucket(milliseconds));

    [Fact]
    public void LoadsReportTheirLatencyAndOnlyPaidImpressionsReachTheSecondService()
    {
        _game.Boot();
        var network = AdNetwork.Current!;
        // A rewarded ad worth nothing gives an unpaid impression: the main service must still
        // record it as 0, and the second service must not see it.
        network._settings.rewardedRevenue = 0;
        var adapter = GameObject.Find("GameBoot")!.GetComponent<AppLovinComp>()!;
        _game.FramesUntil(() => adapter.IsReady(true) && adapter.IsReady(false));

        // The rewarded ad is closed before the interstitial starts, and the revenues below are
        // expected in this same order.
        AdsPlayer.Instance.PlayReward(_ => { }, GlobalConfig.RewardPlacement_DoubleMerge);
        network.CloseAd();
        AdsPlayer.Instance.PlayInter(_ => { }, GlobalConfig.InterPlacement_BackHome);
        network.CloseAd();

        var loaded = AnalyticsLines.Parameters(_game.DataDir, "on_ad_loaded");
        Assert.Contains("""{"latency":"1-5","waterfall_name":"control","ad_type":"rewarded"}""", loaded);
        Assert.Contains("""{"latency":"1-5","waterfall_name":"control","ad_type":"interstitial"}""", loaded);
        Assert.Contains("""{"latency":"1-5","waterfall_name":"control","ad_type":"banner"}""", loaded);
        // Banner impressions are left out by their amount, since the entry is not asked for its
        // format. This works only while the banner revenue differs from both 0 and 0.006.
        var revenues = AnalyticsLines.All(_game.DataDir).Where(l => l.TryGetProperty("ad_revenue", out _))
            .Select(l => l.GetProperty("ad_revenue").GetDouble())
            .Where(r => r != network._settings.bannerRevenue);
        Assert.Equal(new[] { 0, 0.006 }, revenues);
        // Exactly one impression that is not a banner may reach the second service, so a reported
        // zero-revenue rewarded ad would fail here.
        var impression = Assert.Single(AnalyticsLines.Parameters(_game.DataDir, "ad_impression", RevenueAnalyticsService.Name),
            p => !p.Contains("\"ad_format\":\"BANNER\""));
        var inter = MAXCustomSettings.Load().InterstitialID;
        Assert.Equal($$"""{"ad_platform":"AppLovin","ad_source":"Ostrel Ads","ad_unit_name":"{{inter}}","ad_format":"INTER","value":0.006,"currency":"USD"}""", impression);
    }
}
