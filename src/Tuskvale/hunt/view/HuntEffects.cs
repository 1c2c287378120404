using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The hunt's cartoon effects: the alert over a prey that got away ("prefabs/fx/fx_warning"), the
/// burst of stars at a bite ("prefabs/fx/fx_blood": bright, never gory), the golden burst of a
/// critical bite ("prefabs/fx/fx_crit"), the arrow over the first prey of the first levels
/// ("prefabs/fx/fx_tutor_arrow"), the red and cream ring round a hunter armed with a sure bite ("prefabs/fx/fx_fury 2",
/// the id the hunt's tuning names; the button's crosshair colours, so it is not read as the Fury talent's flame), the sparkles of a revive ("prefabs/fx/fx_revive") and the
/// "MISS" badge where a missed leap lands ("prefabs/fx/fx_miss").
/// </summary>
public static class HuntEffects
{
    private const string FuryEffectId = "fx_fury 2";
    private static readonly Vector2 MissBadgeSize = new(300f, 110f);
    /// <summary>World units per reference unit: the badge reads about as wide as a hunter is long.</summary>
    private const float MissBadgeScale = 0.006f;
    /// <summary>The mark faces the camera along its own -Z: the text sits this far out in front of the pill.</summary>
    private const float MissTextLift = 0.03f;

    public static void Register()
    {
        Resources.RegisterTemplate(FuryModeManager.EffectsFolder + FuryEffectId, SureBiteRing);
        Resources.RegisterTemplate(GlobalConfig.ReviveParticlesID, Revive);
        Resources.RegisterTemplate(HuntManager.TutorArrowPath, TutorArrow);
        Resources.RegisterTemplate(PreyHealth.WarningPath, Warning);
        Resources.RegisterTemplate(MissMark.Path, Miss);
        Resources.RegisterTemplate(PreyDamagedEffect.BloodParticlesPath, () => Burst("fx_blood", 14, Color.FromBytes(255, 250, 230), Color.FromBytes(255, 120, 80), 2.5f, 0.22f));
        Resources.RegisterTemplate(HuntCriticalDamageController.ParticlesPath, () => Burst("fx_crit", 24, Color.FromBytes(255, 236, 120), Color.FromBytes(255, 170, 30), 4f, 0.3f));
    }

    /// <summary>A red "!" over the prey with orange sparks rising round it, while it is alerted.</summary>
    private static GameObject Warning()
    {
        var root = new GameObject("fx_warning");
        var particles = root.AddComponent<ParticleSystem>();
        particles.Looping = true;
        particles.Duration = 1f;
        particles.EmissionRate = 8f;
        particles.MaxParticles = 12;
        particles.StartLifetime = new FloatRange(0.5f, 0.8f);
        particles.StartSpeed = new FloatRange(0.6f, 1.2f);
        particles.StartSize = new FloatRange(0.08f, 0.14f);
        particles.StartColor = new ColorRange(Color.FromBytes(255, 200, 60), Color.FromBytes(255, 110, 40));
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.25f;
        particles.SizeOverLifetimeEnd = 0.2f;
        var mark = new GameObject("mark", root.Transform).AddComponent<TextMesh>();
        mark.Text = "!";
        mark.Color = Color.FromBytes(240, 50, 40);
        mark.FontSize = 100;
        mark.CharacterSize = 0.06f;
        mark.Billboard = true;
        return root;
    }

    /// <summary>
    /// A berry-red pill with a white bold "MISS", on world panels that catch no press. The text has a
    /// panel of its own a hair in front of the pill's: shapes in one world plane flicker through each other.
    /// </summary>
    private static GameObject Miss()
    {
        var root = new GameObject("fx_miss");
        var fade = root.AddComponent<CanvasGroup>();
        fade.BlocksRaycasts = false;
        fade.Interactable = false;
        var badge = new GameObject("badge", root.Transform);
        var back = MissPanel("back", badge.Transform, 0f);
        HudParts.Pill("pill", back, MissBadgeSize, Vector2.Zero, HudParts.Berry);
        var text = MissPanel("text", badge.Transform, -MissTextLift);
        HudParts.Text("missText", text, "MISS", 76f, MissBadgeSize, Vector2.Zero, Color.White);
        var mark = root.AddComponent<MissMark>();
        mark._badge = badge.Transform;
        mark._fade = fade;
        return root;
    }

    /// <summary>A world panel the size of the badge, <paramref name="towardsCamera"/> units nearer the camera it faces.</summary>
    private static Transform MissPanel(string name, Transform parent, float towardsCamera)
    {
        var panel = new GameObject(name, parent);
        var canvas = panel.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rect = panel.GetComponent<RectTransform>() ?? panel.AddComponent<RectTransform>();
        rect.SizeDelta = MissBadgeSize;
        panel.Transform.LocalPosition = new Vector3(0f, 0f, towardsCamera);
        panel.Transform.LocalScale = new Vector3(MissBadgeScale);
        return panel.Transform;
    }

    /// <summary>A ring of red and cream sparks rising straight up round the hunter, looping while the sure bite is armed.</summary>
    private static GameObject SureBiteRing()
    {
        var root = new GameObject(FuryEffectId);
        root.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = root.AddComponent<ParticleSystem>();
        particles.Looping = true;
        particles.Duration = 1f;
        particles.EmissionRate = 60f;
        particles.MaxParticles = 90;
        particles.StartLifetime = new FloatRange(0.45f, 0.8f);
        particles.StartSpeed = new FloatRange(1.2f, 2f);
        particles.StartSize = new FloatRange(0.14f, 0.24f);
        particles.StartColor = new ColorRange(Palette.Cream, SureBiteIcon.Red);
        particles.Shape = ParticleShape.Cone;
        particles.ShapeRadius = 0.8f;
        particles.ShapeAngle = 0f;
        particles.SizeOverLifetimeEnd = 0.2f;
        particles.SimulationSpace = ParticleSimulationSpace.Local;
        particles.PlayOnAwake = false;
        return root;
    }

    /// <summary>A ring of pale green sparkles rising where a hunter vanishes and where it comes back.</summary>
    private static GameObject Revive()
    {
        var root = new GameObject("fx_revive");
        root.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = root.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.8f;
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 40));
        particles.MaxParticles = 40;
        particles.StartLifetime = new FloatRange(0.6f, 1.1f);
        particles.StartSpeed = new FloatRange(1.5f, 3f);
        particles.StartSize = new FloatRange(0.12f, 0.24f);
        particles.StartColor = new ColorRange(Color.FromBytes(235, 255, 225), Color.FromBytes(110, 230, 130));
        particles.Shape = ParticleShape.Cone;
        particles.ShapeRadius = 0.8f;
        particles.ShapeAngle = 8f;
        particles.SizeOverLifetimeEnd = 0.1f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.PlayOnAwake = false;
        return root;
    }

    /// <summary>A big bobbing arrow pointing down at the prey to leap at: the first levels show who to hunt.</summary>
    private static GameObject TutorArrow()
    {
        var root = new GameObject("fx_tutor_arrow");
        var arrow = new GameObject("arrow", root.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 2.6f, 0f);
        var brush = new ShapeBrush();
        var amber = Palette.Amber;
        brush.Spike(new Vector3(0f, 0.5f, 0f), Vector3.Zero, 0.45f, amber);
        brush.Bar(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 1.4f, 0f), 0.16f, amber);
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = brush.ToMesh("tutor_arrow");
        renderer.Material = new Material { Name = "tutor_arrow", Unlit = true };
        renderer.CastShadows = false;
        arrow.Transform.DoLocalMove(new Vector3(0f, 3.2f, 0f), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return root;
    }

    private static GameObject Burst(string name, int count, Color from, Color to, float speed, float size)
    {
        var root = new GameObject(name);
        var particles = root.AddComponent<ParticleSystem>();
        particles.Looping = false;
        particles.Duration = 0.6f;
        particles.EmissionRate = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        particles.MaxParticles = count;
        particles.StartLifetime = new FloatRange(0.35f, 0.65f);
        particles.StartSpeed = new FloatRange(speed * 0.5f, speed);
        particles.StartSize = new FloatRange(size * 0.6f, size);
        particles.StartColor = new ColorRange(from, to);
        particles.Shape = ParticleShape.Sphere;
        particles.ShapeRadius = 0.2f;
        particles.GravityModifier = 0.6f;
        particles.SizeOverLifetimeEnd = 0.1f;
        particles.SimulationSpace = ParticleSimulationSpace.World;
        particles.PlayOnAwake = false;
        return root;
    }
}
