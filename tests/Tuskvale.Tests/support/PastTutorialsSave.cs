namespace Tuskvale.Tests.Support;

/// <summary>
/// A main save for the desktop program's scripts: a player at a given level who has been through
/// every lesson, so a script that is not about the tutorials plays the board free.
/// </summary>
public static class PastTutorialsSave
{
    public static void Write(string saveDir, int levelIndex = 0)
    {
        Directory.CreateDirectory(saveDir);
        var flags = new TutorialsData();
        GameHarness.PassTutorials(flags);
        var tutorials = Engine.JsonRecords.Serialize(flags);
        File.WriteAllText(Path.Combine(saveDir, GlobalConfig.MainSaveFileName),
            $$"""{ "playerData": { "levelIndex": {{levelIndex}} }, "tutorials": {{tutorials}} }""");
    }
}
