using Engine;

namespace Tuskvale.Tests.Meta;

/// <summary>
/// The shipped race configuration with the timing the rule tests are written against, whatever the
/// shipped timing is: races and pauses of three hours, the first star update an hour into a race
/// (the delay read as hours), then one minute after each update.
/// </summary>
internal static class ThreeHourRace
{
    public static RaceDataBase Config()
    {
        // A copy: the loaded record is the one the game itself reads.
        var config = JsonRecords.Clone(RaceDataBase.Load());
        config._delayBetweenRacesHours = 3;
        config._updateDelayMinutes = 1;
        return config;
    }
}
