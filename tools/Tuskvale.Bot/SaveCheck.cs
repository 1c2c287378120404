namespace Tuskvale.Bot;

/// <summary>Reads back every save file the game wrote, with the game's own reader.</summary>
public static class SaveCheck
{
    /// <summary>The files that are missing or do not load cleanly, each with what went wrong.</summary>
    public static List<string> Unreadable(string saveDir)
    {
        (string File, object Record)[] files =
        [
            (GlobalConfig.MainSaveFileName, new GameSaves()),
            (GlobalConfig.MergeGridSaveFileName, new MergeGrid()),
            (GlobalConfig.EggsSaveFileName, new EggDataSaves()),
            (GlobalConfig.TalentsSaveFileName, new TalentsSaves()),
            (GlobalConfig.QuestsFileName, new QuestsDataBase()),
            (GlobalConfig.RacesSaveFileName, new RaceSavedData()),
        ];
        var problems = new List<string>();
        foreach (var (file, record) in files)
        {
            var result = SaveFileReader.Read(Path.Combine(saveDir, file), record);
            if (result != SaveReadResult.Loaded) problems.Add($"{file}: {result}");
        }
        return problems;
    }
}
