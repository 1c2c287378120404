/*
 * Holds public flags that all start false, so a new record counts each lesson as not yet passed,
 * and can copy them into a separate instance.
 */
namespace Tuskvale;

/// <summary>One "passed" flag per tutorial, saved with the main game record.</summary>
[Serializable]
public sealed class TutorialsData
{
    public bool TutorMergePassed;
    public bool TutorPlayPassed;
    public bool TutorEggOpenPassed;
    public bool TutorEggOpen2Passed;
    public bool TutorEggOpen3Passed;
    public bool TutorPurchasePassed;
    public bool TutorTalentsPassed;
    public bool TutorQuestsPassed;
    public bool TutorFuryPassed;

    public TutorialsData()
    {
    }

    /// <summary>
    /// Copies flag by flag: a field added above needs its own line here, or the copy reports that
    /// lesson as unpassed. A null argument throws.
    /// </summary>
    public TutorialsData(TutorialsData other)
    {
        TutorMergePassed = other.TutorMergePassed;
        TutorPlayPassed = other.TutorPlayPassed;
        TutorEggOpenPassed = other.TutorEggOpenPassed;
        TutorEggOpen2Passed = other.TutorEggOpen2Passed;
        TutorEggOpen3Passed = other.TutorEggOpen3Passed;
        TutorPurchasePassed = other.TutorPurchasePassed;
        TutorTalentsPassed = other.TutorTalentsPassed;
        TutorQuestsPassed = other.TutorQuestsPassed;
        TutorFuryPassed = other.TutorFuryPassed;
    }
}
