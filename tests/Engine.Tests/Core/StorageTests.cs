/*
 * Covers saving to disk at three levels: the JSON form of a record, the atomic file write, and the
 * prefs built on files. Each test works in its own temporary folder, set as the persistent data
 * path before anything is saved. Failures are produced by swapping the static AtomicFile.Replace
 * delegate or by blocking the target path.
 */
namespace Engine.Tests.Core;

[Collection("Engine")]
public sealed class StorageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "engine-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests()
    {
        ProcessState.Reset();
        Application.PersistentDataPath = _dir;
    }

    public void Dispose()
    {
        // The delegate is static, so a failing one left in place would break later tests.
        AtomicFile.Replace = AtomicFile.DefaultReplace;
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private class BaseRecord
    {
        /// <summary>
        /// The two record classes mix the cases that matter: inherited and own fields, public ones,
        /// a private one marked for saving and a private one that is not. Inherited fields are
        /// written first.
        /// </summary>
        public int first = 1;
        [SerializeField] private string _hidden = "h";
        public string Hidden => _hidden;
    }

    private sealed class Record : BaseRecord
    {
        public float zeta = 2.5f;
        public List<int> alpha = new() { 3 };
        private int _notSaved = 7;
        public int NotSaved => _notSaved;
    }

    [Fact]
    public void RecordsKeepDeclarationOrderPrivateFieldNamesAndFourSpaceIndent()
    {
        var json = JsonRecords.Serialize(new Record());
        var expected = "{\n    \"first\": 1,\n    \"_hidden\": \"h\",\n    \"zeta\": 2.5,\n    \"alpha\": [\n        3\n    ]\n}";
        // Line endings are normalised so that the comparison holds on every platform.
        Assert.Equal(expected, json.Replace("\r\n", "\n"));
        // Keys missing from the text keep their initial values: first stays 1 and the unsaved
        // field stays 7.
        var back = JsonRecords.Deserialize<Record>("{\"_hidden\":\"x\",\"zeta\":1}")!;
        Assert.Equal("x", back.Hidden);
        Assert.Equal(1, back.first);
        Assert.Equal(7, back.NotSaved);
    }

    [Fact]
    public void AFailedRenameLeavesTheOldFileIntact()
    {
        var path = Path.Combine(_dir, "save.json");
        AtomicFile.WriteAllText(path, "old");
        AtomicFile.Replace = (_, _) => throw new IOException("disk full");
        // The error must reach the caller, with the old content untouched and the temporary file
        // cleaned up.
        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData("the rename fails")]
    [InlineData("a folder stands where the file goes")]
    public void APrefsWriteThatFailsLeavesNoTemporaryFileAndTheNextSaveTriesAgain(string failure)
    {
        var errors = new List<string>();
        Action<LogLevel, string> record = (level, line) =>
        {
            if (level == LogLevel.Error) errors.Add(line);
        };
        var file = Path.Combine(_dir, Prefs.FileName);
        Prefs.SetInt("FirstEgg", 1);
        if (failure == "the rename fails") AtomicFile.Replace = (_, _) => throw new IOException("No space left on device");
        else Directory.CreateDirectory(file);

        EngineLog.AddSink(record);
        try
        {
            Prefs.Save();
        }
        finally
        {
            // The log is shared by the whole process, so the sink is removed even if Save throws.
            EngineLog.RemoveSink(record);
        }

        Assert.False(File.Exists(file + ".tmp"));
        Assert.Single(errors, e => e.StartsWith("[Prefs] cannot write prefs.json"));
        AtomicFile.Replace = AtomicFile.DefaultReplace;
        if (Directory.Exists(file)) Directory.Delete(file);
        // No value is set between the two saves, so the failed one must have left the prefs marked
        // as unsaved. The reset then drops the values in memory, and the read below has to come
        // from the file.
        Prefs.Save();
        Prefs.Reset();
        Assert.Equal(1, Prefs.GetInt("FirstEgg"));
    }

    [Fact]
    public void PrefsSurviveAReloadAndAnUnreadableFileIsKeptAside()
    {
        Prefs.SetInt("FirstEgg", 1);
        Prefs.SetString("name", "x");
        // Standard JSON has no number for NaN, so it needs its own handling. Reading it back with
        // a default of 1 tells a kept NaN from a lost key.
        Prefs.SetFloat("ratio", float.NaN);
        Prefs.Save();
        Prefs.Reset();
        Assert.Equal(1, Prefs.GetInt("FirstEgg"));
        Assert.True(float.IsNaN(Prefs.GetFloat("ratio", 1f)));
        Assert.Equal("x", Prefs.GetString("name"));
        File.WriteAllText(Path.Combine(_dir, Prefs.FileName), "{broken");
        Prefs.Reset();
        Assert.False(Prefs.HasKey("FirstEgg"));
        // The unreadable file is preserved under a new name while the prefs start out empty.
        Assert.Single(Directory.GetFiles(_dir, Prefs.FileName + ".corrupt-*"));
    }
}
