/*
 * Registers one overview scene and one scene per row of Pages, each built from the prey catalogue
 * when its scene is opened. Both builders set up the camera through CreatureGallery.Stage, switch
 * it to orthographic and then put down labelled models through Place. If the catalogue is null
 * they return early and leave the scene empty. The overview uses fixed spacing, while a page
 * scales its spacing, camera and labels by its largest entry.
 */
using System.Numerics;
using Engine;

namespace Tuskvale.Desktop;

/// <summary>
/// Scenes for looking at the hunt's prey by eye: "Scene_prey_gallery" lines up the eight prey in two
/// rows with the three bosses behind them (named), and "Scene_prey_gallery_1" to "_6" show a few
/// kinds of a size close up, the middle one running.
/// </summary>
public static class PreyGallery
{
    public const string Name = "Scene_prey_gallery";
    private const float Yaw = 215f;
    /// <summary>
    /// Replaces the Yaw that Place has already applied, on page models only.
    /// </summary>
    private const float PageYaw = 240f;
    private static readonly string[][] Pages =
    [
        ["prey_hare", "prey_goat", "prey_sheep"],
        ["prey_deer", "prey_boar", "prey_camel"],
        ["prey_zebra", "prey_buffalo"],
        ["boss_moose"],
        ["boss_rhino"],
        ["boss_mammoth"],
    ];

    public static void Register()
    {
        Scenes.Register(Name, BuildOverview);
        for (int page = 0; page < Pages.Length; page++)
        {
            // A fresh local for each pass, because the lambda runs later: capturing page itself
            // would give it the loop's final value, which is past the end of Pages.
            var ids = Pages[page];
            Scenes.Register($"{Name}_{page + 1}", () => BuildPage(ids));
        }
    }

    private static void BuildOverview()
    {
        var catalogue = PreyTemplates.Catalogue;
        if (catalogue == null) return;
        var centre = new Vector3(0.2f, 1.2f, 5.6f);
        var camera = CreatureGallery.Stage(centre + new Vector3(0f, 14f, -12f), centre, 50f, 44f);
        camera.Orthographic = true;
        camera.OrthographicSize = 9.2f;
        const float spacing = 2.4f;
        for (int i = 0; i < catalogue.prey.Count; i++)
        {
            // Four to a row, centred on x = 0: i = 5 gives column 1 and row 1, so x = -1.2 and z =
            // 3.2.
            var spot = new Vector3((i % 4 - 1.5f) * spacing, 0f, (i / 4) * 3.2f);
            Place(PreyTemplates.PreyPath, catalogue.prey[i], spot, 0.3f);
        }
        for (int i = 0; i < catalogue.bosses.Count; i++)
        {
            var spot = new Vector3((i - 1f) * 3.3f + 0.4f, 0f, 9.8f);
            Place(PreyTemplates.BossPath, catalogue.bosses[i], spot, 0.4f).Transform.Rotation = MathUtil.Euler(0f, 200f, 0f);
        }
    }

    private static void BuildPage(string[] ids)
    {
        var catalogue = PreyTemplates.Catalogue;
        if (catalogue == null) return;
        // An id that Find returns null for is dropped here, but at least one must remain, since
        // Max throws on an empty list.
        var entries = ids.Select(catalogue.Find).OfType<PreyEntry>().ToList();
        float scale = entries.Max(e => e.size);
        float spacing = 1.9f * scale;
        // Aims at the middle of the row: three entries at scale 1 stand at z = 0, 1.9 and 3.8, so
        // the centre is at 1.9.
        var centre = new Vector3(0f, 0.3f * scale, spacing * (entries.Count - 1) * 0.5f);
        var camera = CreatureGallery.Stage(centre + new Vector3(0f, 6f, -8f) * scale, centre, 40f, 14f * scale);
        camera.Orthographic = true;
        camera.OrthographicSize = entries.Count == 1 ? 1.2f * scale : 2.1f * scale;
        for (int i = 0; i < entries.Count; i++)
        {
            var folder = catalogue.bosses.Contains(entries[i]) ? PreyTemplates.BossPath : PreyTemplates.PreyPath;
            var model = Place(folder, entries[i], new Vector3(0.15f * scale, 0f, i * spacing), 0.11f * MathF.Min(scale, 2.5f), labelBack: 0.62f * scale);
            model.Transform.Rotation = MathUtil.Euler(0f, PageYaw, 0f);
            // Integer division picks index 1 for both two and three entries; a model alone on its
            // page stays idle.
            if (i == entries.Count / 2 && entries.Count > 1) model.GetComponent<PreyView>()!.animator!.SetTrigger("Run");
        }
    }

    private static GameObject Place(string folder, PreyEntry entry, Vector3 spot, float labelSize, float? labelBack = null)
    {
        var model = Resources.LoadTemplate(folder + entry.id)!.Instantiate();
        model.Transform.Position = spot;
        model.Transform.Rotation = MathUtil.Euler(0f, Yaw, 0f);
        // Without an explicit distance the label moves back with the creature's size: size 1 gives
        // 0.75.
        float back = labelBack ?? 0.45f * entry.size + 0.3f;
        CreatureGallery.Label(entry.name, spot + new Vector3(0f, 0.05f, -back), labelSize);
        return model;
    }
}
