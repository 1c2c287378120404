namespace Tuskvale;

/// <summary>The animal a race face is drawn as; saved as a number.</summary>
public enum RaceFaceKind
{
    Bear = 0,
    Fox = 1,
    Wolf = 2,
    Cat = 3,
    Rabbit = 4,
    Mouse = 5,
    Panda = 6,
    Raccoon = 7,
    Tiger = 8,
    Owl = 9,
    Boar = 10,
    Lion = 11,
}
