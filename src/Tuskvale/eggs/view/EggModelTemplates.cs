/*
 * Builds the egg models from primitives in code and makes them available as templates by resource
 * path. Registration stores one factory per level, and a model is assembled only when its factory
 * runs. The level is the index shared by the ids and the colour table, and it also decides which
 * ornaments are added. Registration has to come before the first request for one of these paths.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The eggs "prefabs/eggs_rewards/egg_*", one per egg level: a shell in its level's colour with spots of
/// a second colour, a band on the rarer ones and a gold crown of studs on the legendary one, with the
/// <see cref="EggView"/> that rocks it and bursts it open.
/// </summary>
public static class EggModelTemplates
{
    public static readonly string[] Ids = ["egg_common", "egg_rare", "egg_epic", "egg_legendary"];
    /// <summary>
    /// Indexed by level in step with Ids: a new id needs a pair here too, or its factory would fail
    /// with an index out of range.
    /// </summary>
    private static readonly (Color Shell, Color Spots)[] Looks =
    {
        (Color.FromBytes(246, 236, 214), Color.FromBytes(120, 184, 96)),
        (Color.FromBytes(120, 186, 240), Color.FromBytes(240, 248, 255)),
        (Color.FromBytes(170, 110, 220), Color.FromBytes(255, 210, 90)),
        (Color.FromBytes(255, 200, 64), Color.FromBytes(220, 60, 60)),
    };

    public static void Register()
    {
        for (int level = 0; level < Ids.Length; level++)
        {
            // A for loop has one variable for all its passes, so without this copy every factory
            // would later see level 4, past the end of both arrays.
            int captured = level;
            Resources.RegisterTemplate(EggsDataBase.TemplatesFolder + Ids[level], () => Build(captured));
        }
    }

    private static GameObject Build(int level)
    {
        var (shell, spots) = Looks[level];
        var root = new GameObject(Ids[level]);
        var view = root.AddComponent<EggView>();
        view.shakeAnimator = root.AddComponent<EggShake>();
        // Both animations start switched off, so a freshly built egg stands still; the view holds
        // the references to them.
        view.shakeAnimator.Enabled = false;
        view.animator = root.AddComponent<EggBreakAnimation>();
        view.animator.Enabled = false;
        Part(root.Transform, PrimitiveType.Sphere, "shell", new Vector3(0f, 0.62f, 0f), new Vector3(0.86f, 1.12f, 0.86f), shell);
        Part(root.Transform, PrimitiveType.Sphere, "top", new Vector3(0f, 0.98f, 0f), new Vector3(0.62f, 0.62f, 0.62f), shell);
        for (int i = 0; i < 7; i++)
        {
            // Steps of 2.3 radians, about 132 degrees, scatter the seven spots around the shell
            // instead of lining them up.
            float angle = i * 2.3f;
            float height = 0.35f + (i % 3) * 0.25f;
            // The ring narrows away from the shell's centre at 0.62 so spots follow its curve:
            // heights 0.35, 0.60 and 0.85 give radii of about 0.353, 0.415 and 0.363.
            float radius = 0.42f - MathF.Abs(height - 0.62f) * 0.25f;
            var at = new Vector3(MathF.Sin(angle) * radius, height, -MathF.Cos(angle) * radius);
            Part(root.Transform, PrimitiveType.Sphere, "spot_" + i, at, new Vector3(0.13f + (i % 2) * 0.05f), spots);
        }
        // The ornaments add up: levels 1 to 3 get the band, and level 3 gets the studs as well, 72
        // degrees apart.
        if (level >= 1) Part(root.Transform, PrimitiveType.Cylinder, "band", new Vector3(0f, 0.55f, 0f), new Vector3(0.9f, 0.05f, 0.9f), spots);
        if (level >= 3)
            for (int i = 0; i < 5; i++)
            {
                float angle = i * MathF.Tau / 5f;
                Part(root.Transform, PrimitiveType.Sphere, "stud_" + i, new Vector3(MathF.Sin(angle) * 0.24f, 1.22f, MathF.Cos(angle) * 0.24f), new Vector3(0.11f), Color.FromBytes(255, 236, 150));
            }
        return root;
    }

    private static void Part(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
    {
        var part = Primitives.CreateObject(type, name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.Material.Color = color;
        renderer.CastShadows = false;
    }
}
