using Engine;

namespace Tuskvale;

/// <summary>Everything the sculptors need for one level: the anatomy, the tuned entry and the resolved markings.</summary>
internal sealed class CreatureDesign
{
    public static readonly Color Nose = new(0.09f, 0.07f, 0.07f);
    public static readonly Color Ivory = new(0.96f, 0.92f, 0.8f);
    public static readonly Color Claw = new(0.3f, 0.26f, 0.22f);
    public static readonly Color Highlight = new(1f, 1f, 1f);
    public static readonly Color Steel = new(0.75f, 0.77f, 0.8f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color Snout = new(0.8f, 0.56f, 0.54f);
    public static readonly Color Hoof = new(0.2f, 0.16f, 0.13f);

    public CreatureDesign(CreatureEntry entry, CreatureSpecies species)
    {
        Entry = entry;
        Anatomy = new CreatureAnatomy(species);
        Pattern = Enum.TryParse<CoatPattern>(entry.pattern, ignoreCase: true, out var pattern) ? pattern : species.Pattern;
    }

    public CreatureEntry Entry { get; }
    public CreatureAnatomy Anatomy { get; }
    public CreatureSpecies Species => Anatomy.Species;
    public CoatPattern Pattern { get; }

    /// <summary>The colour of stripes, spots and tufts: the glow colour when they glow.</summary>
    public Color MarkColor => Entry.glowMarks ? Entry.glowColor : Entry.markColor;

    /// <summary>Markings go to the glowing part when they glow, so only they light up.</summary>
    public ShapeBrush MarkBrush(ShapeBrush solid, ShapeBrush glow) => Entry.glowMarks ? glow : solid;
}
