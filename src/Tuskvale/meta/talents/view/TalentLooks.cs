namespace Tuskvale;

/// <summary>What the talents screen calls each talent and says it does, in talent index order.</summary>
internal static class TalentLooks
{
    public static readonly string[] Names = ["Critical bite", "Bigger reward", "Combo", "Sharp teeth", "Fury"];

    public static readonly string[] Descriptions =
    [
        "Some bites hit twice as hard",
        "More coins for every win",
        "Bites in a row pay more",
        "Every bite hits harder",
        "Your last hunter bites x10",
    ];
}
