using Engine;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Meta;

/// <summary>What the talents tab asks before it draws: whether a talent can be bought, and whether fury charges are offered.</summary>
[Collection(GameCollections.Meta)]
public sealed class TalentsTabRulesTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly DataSaver _saves;

    public TalentsTabRulesTests()
    {
        DataSaver.Create();
        _saves = DataSaver.Inst!;
        ServiceLocator.Create();
    }

    public void Dispose() => _game.Dispose();

    private void FuryMode(bool on) => ServiceLocator.Bind(new GlobalConfig { useFurySpecialMode = on });

    /// <summary>Talents owned and diamonds held: whether the next one is bought, which, and the diamonds left (prices 5, 20, 45, 90, 150).</summary>
    [Theory]
    [InlineData(0, 4, false, true, 4)]
    [InlineData(0, 5, true, false, 0)]
    [InlineData(2, 44, false, true, 44)]
    [InlineData(2, 46, true, false, 1)]
    [InlineData(5, 1000, false, false, 1000)]
    public void ATalentIsBoughtOnlyWhenTheDiamondsCoverItsPriceAndNothingIsSpentOtherwise(int owned, int diamonds, bool bought, bool shortOfDiamonds, int left)
    {
        var talents = new GameObject("talents").AddComponent<TalentsManager>();
        talents._talentsDataBase = TalentsDataBase.Load();
        var flags = Enumerable.Range(0, TalentsDataBase.TalentsMaxCount).Select(i => i < owned).ToArray();
        _saves.TalentsSaves.talentsArray = (bool[])flags.Clone();
        _saves.TalentsSaves.level = owned;
        _saves.Diamonds = diamonds;

        Assert.Equal(shortOfDiamonds, talents.IsShortOfDiamonds);
        Assert.Equal(bought, talents.BuyNewTalent(out int index));

        if (bought) flags[owned] = true;
        Assert.Equal((left, bought ? owned + 1 : owned), (_saves.Diamonds, _saves.TalentsSaves.level));
        Assert.Equal(flags, _saves.TalentsSaves.talentsArray);
        if (bought) Assert.Equal(owned, index);
    }

    /// <summary>Fury mode, fury unlocked, the level index and the charges: whether the tab pops the offer and shows its top-up button.</summary>
    [Theory]
    [InlineData(true, true, 4, 2, true, true)]
    [InlineData(true, true, 4, 0, true, true)]
    [InlineData(true, true, 3, 0, false, true)]
    [InlineData(true, true, 4, 3, false, false)]
    [InlineData(true, true, 9, 5, false, false)]
    [InlineData(true, false, 4, 0, false, false)]
    [InlineData(false, true, 4, 0, false, false)]
    public void TheOfferWaitsPastTheEarlyLevelsForAnUnlockedFuryShortOfThreeCharges(bool furyMode, bool unlocked, int levelIndex, int charges, bool offered, bool topUpShown)
    {
        FuryMode(furyMode);
        _saves.PlayerData.furyUnlocked = unlocked;
        _saves.LevelIndex = levelIndex;
        _saves.GameSaves.furyData.chargesCount = charges;

        Assert.Equal((offered, topUpShown), (FuryCharges.OffersTopUp, FuryCharges.CanTopUp));
    }
}
