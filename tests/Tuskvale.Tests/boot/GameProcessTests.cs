/*
 * Guards the isolation of game state between threads and between tests. Reflection lists the
 * static fields of the engine and game assemblies; one test checks that changeable ones are per
 * thread, another plays a hunt, resets, and looks for leftovers. The last runs a second game on
 * its own thread and checks that the first did not notice. A new static field is picked up by the
 * scan without being registered here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Engine;
using Tuskvale.Tests.Hunt;
using Tuskvale.Tests.Support;

namespace Tuskvale.Tests.Boot;

/// <summary>
/// The statics of the engine and the game: each thread has its own, and one reset forgets them all,
/// which is what lets the game tests run side by side.
/// </summary>
[Collection(GameCollections.Boot)]
public sealed class GameProcessTests
{
    /// <summary>Filled when their type is set up and only read after.</summary>
    private static readonly string[] SharedTables =
    [
        "Tuskvale.CreatureSpecies.ByKey", "Tuskvale.PreySpecies.ByKey", "Tuskvale.VehicleTemplates.Riders", "Tuskvale.VehicleTemplates.Sculptors",
    ];

    /// <summary>Per thread, built from constants and never changed, so a reset keeps them.</summary>
    private static readonly string[] KeptCaches =
    [
        "Tuskvale.CreatureModelFactory._crate", "Tuskvale.CreatureModelFactory._questionMark", "Tuskvale.SceneryMeshes._built",
        "Tuskvale.VehicleTemplates._models", "Tuskvale.SoundBank.*",
    ];

    /// <summary>
    /// Generic types are held as open definitions, so a List&lt;int&gt; field is matched through
    /// List&lt;&gt;.
    /// </summary>
    private static readonly Type[] Writable = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(StringBuilder)];

    /// <summary>
    /// Constants are skipped because they can't change, and open generic types because their
    /// statics have no single value. The compiler-generated check looks at the type, not the field,
    /// so backing fields of static properties are still included.
    /// </summary>
    private static IEnumerable<(string Name, FieldInfo Field)> Statics() =>
        from assembly in new[] { typeof(ProcessState).Assembly, typeof(GameProcess).Assembly }
        from type in assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral
        select (type.FullName + "." + field.Name, field);

    private static bool PerThread(FieldInfo field) => field.IsDefined(typeof(ThreadStaticAttribute));

    /// <summary>
    /// An entry ending in ".*" keeps a whole type. Only the star is cut off; the dot stays in the
    /// prefix, so a type whose name merely begins the same is not kept.
    /// </summary>
    private static bool IsKept(string name) =>
        KeptCaches.Any(kept => kept.EndsWith(".*") ? name.StartsWith(kept[..^1], StringComparison.Ordinal) : kept == name);

    /// <summary>
    /// Reads the calling thread's copy of a per-thread field. An emptied collection does not count
    /// as default: the reference itself must be null.
    /// </summary>
    private static bool HoldsDefault(FieldInfo field)
    {
        var value = field.GetValue(null);
        return value == null || (field.FieldType.IsValueType && value.Equals(Activator.CreateInstance(field.FieldType)));
    }

    [Fact]
    public void EveryStaticThatCanChangeIsPerThread()
    {
        // A shared field fails if it can be reassigned, or if it is readonly but holds a writable
        // collection not listed in SharedTables. A shared static int fails, a static readonly
        // Type[] passes.
        var shared = Statics()
            .Where(s => !PerThread(s.Field))
            .Where(s => !s.Field.IsInitOnly || (IsWritableCollection(s.Field.FieldType) && !SharedTables.Contains(s.Name)))
            .Select(s => s.Name)
            .ToList();

        Assert.True(shared.Count == 0, "shared by every thread: " + string.Join(", ", shared));
    }

    private static bool IsWritableCollection(Type type) =>
        Writable.Contains(type.IsGenericType ? type.GetGenericTypeDefinition() : type);

    [Fact]
    public void AResetAfterAHuntLeavesNothingOfItButTheBuiltCaches()
    {
        using (var game = new GameHarness())
        {
            var hunt = new HuntPlay(game).StartLevel();
            hunt.ForceWin();
            game.Frames(120);
            // Shows that the hunt really filled the statics; otherwise the check after the reset
            // could pass with nothing to forget.
            var touched = Statics().Where(s => PerThread(s.Field) && !HoldsDefault(s.Field)).Select(s => s.Name).ToList();
            Assert.Contains("Tuskvale.DataSaver.<Inst>k__BackingField", touched);
            Assert.Contains("Engine.PhysicsWorld._simulation", touched);
            Assert.Contains("Engine.Tweens._active", touched);
        }

        GameProcess.Reset();

        var left = Statics().Where(s => PerThread(s.Field) && !IsKept(s.Name) && !HoldsDefault(s.Field)).Select(s => s.Name).ToList();
        Assert.True(left.Count == 0, "left after the reset: " + string.Join(", ", left));
    }

    [Fact]
    public void TwoGamesOnTwoThreadsEachKeepTheirOwnSavesScenesClockAndLog()
    {
        using var game = new GameHarness();
        game.BootToMergeScene(saves => saves.Money = 111);
        var saves = DataSaver.Inst;
        int frame = Time.FrameCount;

        (int Money, string Scene, int FramesPlayed, bool HeardItsBoot, bool SawTheFirstSaves)? second = null;
        // An exception escaping a plain thread would end the test process, so it is carried back
        // and asserted first.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var other = new GameHarness();
                other.BootToMergeScene(s => s.Money = 222);
                int booted = Time.FrameCount;
                other.Frames(50);
                // Taken on the second thread while its game is alive, since the statics read here
                // belong to that thread.
                second = (DataSaver.Inst!.Money, Scenes.ActiveName, Time.FrameCount - booted,
                    other.Log.Any(e => e.Line == "[GameBoot] Started Initialization"), ReferenceEquals(DataSaver.Inst, saves));
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        // The first game stands still until the second has finished, so its frame count must be
        // unchanged afterwards.
        thread.Join();

        Assert.Null(failure);
        Assert.Equal((222, GlobalConfig.SceneNameMain, 50, true, false), second);
        Assert.Same(saves, DataSaver.Inst);
        Assert.Equal(111, DataSaver.Inst!.Money);
        Assert.Equal(frame, Time.FrameCount);
        Assert.Equal(GlobalConfig.SceneNameMain, Scenes.ActiveName);
        Assert.Single(game.Log, e => e.Line == "[GameBoot] Started Initialization");
        game.Frames(1);
        Assert.Equal(frame + 1, Time.FrameCount);
    }
}
