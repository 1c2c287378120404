/*
 * Checks the records behind the save files and the wallet that changes the saved balances. The
 * record tests build fully filled instances by reflection to prove that copies are complete and
 * independent, pin down the shipped first-launch values, and try the date record on impossible
 * dates. The wallet tests call the static GameMoney, then compare its result, the live DataSaver,
 * the change event, the log and the file on disk. Handlers added to the static event are removed
 * in a finally block, because it outlives each test.
 */
using System.Collections;
using System.Reflection;
using Engine;
using Ostrel;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Persistence;

[Collection(GameCollections.Persistence)]
public sealed class SaveRecordsTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<Type> SavedRecords => new()
    {
        typeof(GameSaves), typeof(MergeGrid), typeof(EggDataSaves), typeof(TalentsSaves), typeof(QuestsDataBase), typeof(RaceSavedData),
    };

    [Theory]
    [MemberData(nameof(SavedRecords))]
    public void ACopyHoldsEveryValueOfItsSourceAndSharesNoObjectWithIt(Type type)
    {
        // With values that differ from a new record's, a field the copy constructor forgets shows
        // up as a difference in the serialized text.
        var source = Populated(type)!;
        // Calls the record's constructor that takes its own type. A saved record without one makes
        // this line throw.
        var copy = Activator.CreateInstance(type, source)!;

        Assert.Equal(JsonRecords.Serialize(source, type), JsonRecords.Serialize(copy, type));
        var shared = Reachable(source);
        // Leaves only the objects both graphs contain. One shared list or nested record would let
        // a change in the copy reach its source.
        shared.IntersectWith(Reachable(copy));
        Assert.Empty(shared);
    }

    [Fact]
    public void TheShippedFirstLaunchStateIsTheFirstGridWithMoneyForTheFirstBuysAndThreeFuryCharges()
    {
        var defaults = Resources.LoadRecord<SavesDataBase>(SavesDataBase.ResourcePath)!;
        var grid = defaults.mergeGrid;
        Assert.Equal(4, grid.mergeRows.Count);
        Assert.Equal(50, grid.mergedBeforeFlags.Length);
        for (int r = 0; r < grid.mergeRows.Count; r++)
        {
            var cells = grid.mergeRows[r].cells;
            Assert.Equal(5, cells.Count);
            for (int c = 0; c < cells.Count; c++)
            {
                // A cell's coordinate is column first, then row: the fourth cell of the first row
                // is (3, 0).
                Assert.Equal(new Vector2Int(c, r), cells[c].Coord);
                // Only the second row starts unpurchased.
                Assert.Equal(r != 1, cells[c].isPurchased);
                // Three cells start at level 1, at (1, 0), (3, 0) and (2, 2), and the others are
                // empty at level 0.
                Assert.Equal((r == 0 && (c == 1 || c == 3)) || (r == 2 && c == 2) ? 1 : 0, cells[c].itemLevel);
                Assert.False(cells[c].isBlocked);
            }
        }

        var player = defaults.gameSaves.playerData;
        // The price rises by a fixed step after each purchase, so three buys cost c + (c + a) + (c
        // + 2a) = 3c + 3a. With c = 10 and a = 5 that is 10 + 15 + 20 = 45.
        int firstThreeBuys = 3 * player.creatureCost + 3 * GlobalConfig.AddedCostAfterPurchase;
        Assert.True(player.money >= firstThreeBuys);
        Assert.Equal(PlayerData.DefaultCreatureCost, player.creatureCost);
        Assert.True(player.soundOn && player.musicOn);
        Assert.Equal(GlobalConfig.FuryChargesMaxCount, defaults.gameSaves.furyData.chargesCount);
        Assert.Empty(defaults.eggSaves.EggsList);
        Assert.Equal(new bool[5], defaults.talents.talentsArray);
        Assert.Empty(defaults.raceSaves.saves);
        // The shipped record has no active quests, because the start quests are made active by the
        // first start and not by the data.
        Assert.Empty(Resources.LoadRecord<QuestsDataBaseSo>(QuestsDataBaseSo.ResourcePath)!.dataBase.activeQuestIds);

        var initializer = Resources.LoadRecord<SavesInitializer>(SavesInitializer.ResourcePath)!;
        // With any of these switches on, the shipped game would not simply load the player's own
        // saves.
        Assert.False(initializer._clearOnStart || initializer._useCheat || initializer._useTestingSaves);
        // The testing record has eggs where the shipped one has none, so this also shows that the
        // two paths lead to different data.
        Assert.NotEmpty(Resources.LoadRecord<SavesDataBase>(SavesDataBase.TestingResourcePath)!.eggSaves.EggsList);
    }

    /// <summary>
    /// The rows cover the all-zero record, 29 February in a year that is not a leap year, month 13,
    /// hour 24, and the last second of a real leap day as the one valid moment.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, false)]
    [InlineData(2025, 2, 29, 12, 0, 0, false)]
    [InlineData(2024, 13, 1, 0, 0, 0, false)]
    [InlineData(2024, 5, 1, 24, 0, 0, false)]
    [InlineData(2024, 2, 29, 23, 59, 59, true)]
    public void OnlyARealCalendarMomentReadsAsADateAndNoRecordThrows(int year, int month, int day, int hour, int minute, int second, bool isDate)
    {
        var record = new DateTimeSerialized(year, month, day, hour, minute, second);

        Assert.Equal(isDate, record.TryGetDateTime(out var moment));
        // A record that is no date reads as DateTime.MinValue instead of throwing, so callers can
        // read a damaged save without a guard.
        Assert.Equal(isDate ? new DateTime(year, month, day, hour, minute, second) : DateTime.MinValue, record.GetDateTime());
        Assert.Equal(isDate ? moment : default, moment);
        // Only the all-zero row counts as no date set. The other invalid rows hold something,
        // which is a different case from being empty.
        Assert.Equal(year == 0, record.IsNone);
    }

    [Fact]
    public void TheDurationReadingIgnoresYearAndMonthAndNeverOverflows()
    {
        // Read as a duration, one day and two hours make 26 hours, then 3 minutes and 4 seconds.
        // Year 7 and month 8 add nothing.
        Assert.Equal(new TimeSpan(26, 3, 4), new DateTimeSerialized(7, 8, 1, 2, 3, 4).GetTimeSpan());
        // int.MaxValue days is far beyond what a TimeSpan can hold, so the result stops at the
        // largest whole number of seconds that fits.
        Assert.Equal(TimeSpan.FromSeconds((long)TimeSpan.MaxValue.TotalSeconds), new DateTimeSerialized(0, 0, int.MaxValue, int.MaxValue, 0, 0).GetTimeSpan());
        var now = new DateTime(2024, 6, 30, 21, 15, 9);
        // The moment has no fraction of a second, which the record's parts could not carry, so the
        // round trip is exact.
        Assert.Equal(now, DateTimeSerialized.FromDateTime(now).GetDateTime());
    }

    [Fact]
    public void TheWalletChangesTheBalanceWithOrWithoutALabelAndPulsesEvenForNothingAdded()
    {
        DataSaver.Create();
        var saver = DataSaver.Inst!;
        // No stats bar exists yet, so this shows that the wallet works with nobody showing the
        // balance.
        GameMoney.AddMoney(30, EMoneyReason.Quest);
        Assert.Equal(30, saver.Money);

        var bar = Resources.LoadTemplate(StatsBarTemplate.Path)!.Instantiate().GetComponent<StatsUI>()!;
        _game.Frames(1);
        var pulsing = bar._moneyUI._scalable;

        // Adding zero leaves the balance at 30 but must still start the label's pulse.
        GameMoney.AddMoney(0, EMoneyReason.Egg);
        Assert.Equal("30", bar._moneyUI._text.Text);
        Assert.True(Tweens.IsTweening(pulsing));
        // Five frames in, the scale must be away from normal, and after 60 more the pulse must be
        // over and the scale exactly back.
        _game.Frames(5);
        Assert.NotEqual(bar._moneyUI._normalScale, pulsing.LocalScale);
        _game.Frames(60);
        Assert.Equal(bar._moneyUI._normalScale, pulsing.LocalScale);

        GameMoney.AddDiamonds(5, EMoneyReason.Race);
        Assert.Equal("5", bar._diamondsUI._text.Text);

        GameObject.Destroy(bar.GameObject);
        // Gives the destruction a frame to take effect before the balance changes again.
        _game.Frames(1);
        // A destroyed bar that still reacted to the change could log an error, which the last
        // check rules out. The balance becomes 30 + 12 = 42.
        GameMoney.AddMoney(12, EMoneyReason.Cage);
        Assert.Equal(42, saver.Money);
        Assert.DoesNotContain(_game.Log, e => e.Level == LogLevel.Error);
    }

    /// <summary>One change from 50 money and 20 diamonds: whether the wallet takes it, the balances after it and its log line.</summary>
    public static TheoryData<ECurrency, bool, int, EMoneyReason, bool, int, int, string> WalletSteps => new()
    {
        { ECurrency.Money, false, 100, EMoneyReason.LevelWin, true, 150, 20, "[GameMoney] +100 money (LevelWin), balance 150" },
        { ECurrency.Diamonds, false, 5, EMoneyReason.Quest, true, 50, 25, "[GameMoney] +5 diamonds (Quest), balance 25" },
        { ECurrency.Money, true, 50, EMoneyReason.CellPurchase, true, 0, 20, "[GameMoney] -50 money (CellPurchase), balance 0" },
        { ECurrency.Money, true, 51, EMoneyReason.CreaturePurchase, false, 50, 20, "[GameMoney] refused -51 money (CreaturePurchase), balance 50" },
        { ECurrency.Diamonds, true, 20, EMoneyReason.Talent, true, 50, 0, "[GameMoney] -20 diamonds (Talent), balance 0" },
        { ECurrency.Diamonds, true, 21, EMoneyReason.Talent, false, 50, 20, "[GameMoney] refused -21 diamonds (Talent), balance 20" },
        { ECurrency.Money, false, -5, EMoneyReason.Egg, false, 50, 20, "[GameMoney] refused a credit of -5 money (Egg): credits are never negative" },
        { ECurrency.Money, true, -5, EMoneyReason.CellPurchase, false, 50, 20, "[GameMoney] refused a debit of -5 money (CellPurchase): debits are never negative" },
        { ECurrency.Money, false, int.MaxValue, EMoneyReason.Race, true, int.MaxValue, 20, $"[GameMoney] +{int.MaxValue} money (Race), balance {int.MaxValue}" },
    };

    /// <summary>
    /// Runs each row from the same 50 money and 20 diamonds. Spending the exact balance succeeds
    /// and leaves 0, spending one more is refused, and negative amounts are refused in both
    /// directions.
    /// </summary>
    [Theory]
    [MemberData(nameof(WalletSteps))]
    public void TheWalletRefusesWhatWouldGoBelowZeroLogsEveryChangeWithItsReasonAndWritesItAtOnce(
        ECurrency currency, bool debit, int amount, EMoneyReason reason, bool taken, int money, int diamonds, string line)
    {
        _game.BootToMergeScene();
        var saver = DataSaver.Inst!;
        // Sets the balances on the saver directly, before the handler is attached, so that only
        // the step under test is heard.
        saver.Money = 50;
        saver.Diamonds = 20;
        var heard = new List<(ECurrency, int)>();
        // A named local function, so that the same handler can be removed again in the finally
        // block.
        void Hear(ECurrency changed, int balance) => heard.Add((changed, balance));
        GameMoney.Changed += Hear;
        try
        {
            bool result = (currency, debit) switch
            {
                (ECurrency.Money, true) => GameMoney.TrySpendMoney(amount, reason),
                (ECurrency.Money, false) => GameMoney.AddMoney(amount, reason),
                (_, true) => GameMoney.TrySpendDiamonds(amount, reason),
                _ => GameMoney.AddDiamonds(amount, reason),
            };

            Assert.Equal(taken, result);
            Assert.Equal((money, diamonds), (saver.Money, saver.Diamonds));
            Assert.Contains(_game.Log, l => l.Line == line);
            // An accepted change is announced exactly once, with the new balance of the currency
            // that changed. A refused one is not announced.
            Assert.Equal(taken ? [(currency, currency == ECurrency.Money ? money : diamonds)] : [], heard);
            if (!taken) return;
            // The test never calls a save here, so finding the new balances on disk proves the
            // wallet wrote them itself.
            var onDisk = JsonRecords.Deserialize<GameSaves>(File.ReadAllText(DataSaver.PathGameData))!.playerData;
            Assert.Equal((money, diamonds), (onDisk.money, onDisk.diamonds));
        }
        finally
        {
            GameMoney.Changed -= Hear;
        }
    }

    [Fact]
    public void ChangesMadeInOneSaveReachTheDiskTogetherAndTheLabelsOnceEach()
    {
        _game.BootToMergeScene();
        var saver = DataSaver.Inst!;
        saver.Money = 10;
        saver.Diamonds = 1;
        // Puts 10 and 1 on disk first, so that the read inside the batch has known values to
        // compare with.
        DataSaver.SaveGameData();
        var heard = new List<(ECurrency, int)>();
        void Hear(ECurrency currency, int balance) => heard.Add((currency, balance));
        GameMoney.Changed += Hear;
        try
        {
            GameMoney.InOneSave(() =>
            {
                GameMoney.AddMoney(5, EMoneyReason.Race);
                GameMoney.AddMoney(7, EMoneyReason.Race);
                var inBetween = JsonRecords.Deserialize<GameSaves>(File.ReadAllText(DataSaver.PathGameData))!.playerData;
                // Two credits have already been made, yet the file still holds the old balances:
                // writing waits until the batch ends.
                Assert.Equal((10, 1), (inBetween.money, inBetween.diamonds));
                GameMoney.AddDiamonds(2, EMoneyReason.Race);
                // The event is held back as well, so listeners do not see a balance that is not on
                // disk yet.
                Assert.Empty(heard);
            });
            var onDisk = JsonRecords.Deserialize<GameSaves>(File.ReadAllText(DataSaver.PathGameData))!.playerData;
            Assert.Equal((22, 3), (onDisk.money, onDisk.diamonds));
            // The two money credits give one announcement with the final balance, 10 + 5 + 7 = 22,
            // followed by one for diamonds, 1 + 2 = 3.
            Assert.Equal([(ECurrency.Money, 22), (ECurrency.Diamonds, 3)], heard);
        }
        finally
        {
            GameMoney.Changed -= Hear;
        }
    }

    /// <summary>A record whose every saved value differs from a new record's, lists and arrays included.</summary>
    private static object? Populated(Type type)
    {
        if (type == typeof(bool)) return true;
        if (type == typeof(string)) return "x";
        // Takes the last enum value, because a new record normally holds the first one, whose
        // value is usually zero.
        if (type.IsEnum) return Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1);
        // 7 fits every numeric primitive and is not zero. bool has been handled above.
        if (type.IsPrimitive) return Convert.ChangeType(7, type);
        // A non-null element type marks an array or a list, and null means a nested record, which
        // is filled field by field below.
        var element = RecordFields.ElementOf(type);
        if (element != null)
        {
            // Populated is called twice so that the items are separate objects, and so that a copy
            // which drops or repeats items is noticed.
            var items = new[] { Populated(element), Populated(element) };
            if (!type.IsArray) return FillList(type, items);
            var array = Array.CreateInstance(element, items.Length);
            for (int i = 0; i < items.Length; i++) array.SetValue(items[i], i);
            return array;
        }
        var record = Activator.CreateInstance(type)!;
        // Fills just the fields that are saved, going down into nested records. This ends because
        // it follows types, so a record type that contained itself would recurse without end.
        foreach (var field in JsonRecords.SerializedFields(type)) field.SetValue(record, Populated(field.FieldType));
        return record;
    }

    private static IList FillList(Type type, object?[] items)
    {
        // The non-generic IList lets one method fill a list of any element type known only at run
        // time.
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    /// <summary>Every mutable object reachable from <paramref name="root"/> (strings and boxed values aside).</summary>
    private static HashSet<object> Reachable(object root)
    {
        // Compares by identity, because two equal but separate objects must not count as shared.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var current = pending.Pop();
            // Strings cannot change and may be shared without harm, and values are boxed anew on
            // each read. The seen check also ends the walk when objects refer back to each other.
            if (current is string || current.GetType().IsValueType || !seen.Add(current)) continue;
            // Collections are followed through their items and not their private fields. Empty
            // lists share one internal static array, which would otherwise be reported as shared.
            if (current is IEnumerable items)
            {
                foreach (var item in items)
                    if (item != null) pending.Push(item);
                continue;
            }
            foreach (var field in current.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (field.GetValue(current) is { } value) pending.Push(value);
        }
        return seen;
    }
}
