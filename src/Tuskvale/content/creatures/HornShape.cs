namespace Tuskvale;

/// <summary>What grows from a species' head: horns of one kind or another, or antlers.</summary>
public enum HornShape
{
    None,
    /// <summary>Short ridged horns sweeping back over the neck.</summary>
    Goat,
    /// <summary>Heavy horns joined over the brow, out and down, then up at the tips.</summary>
    Buffalo,
    /// <summary>Branching antlers: a beam with tines.</summary>
    Antlers,
    /// <summary>Broad flat palms edged with tines.</summary>
    Palmate,
    /// <summary>A great horn on the nose with a smaller one behind it.</summary>
    Nose,
}
