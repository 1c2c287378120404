using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The location signs that stand where the map's road enters a new location
/// ("prefabs/map/signs/" + icon id): a post with a round board, tipped back towards the camera,
/// showing the location's picture; a night location's board is dark with a moon. One mesh each.
/// </summary>
internal static class MapSigns
{
    public static readonly Color NightBoard = Color.FromBytes(44, 58, 96);
    private static readonly Color DayBoard = Color.FromBytes(255, 246, 226);
    private static readonly Color Rim = Color.FromBytes(150, 100, 60);
    private const float BoardRadius = 0.55f;
    private const float PostHeight = 1.1f;
    /// <summary>Tipped back so the map camera, looking down, sees the board nearly face on.</summary>
    private const float TiltDegrees = -40f;

    public static void Register()
    {
        foreach (var look in MapLooks.All)
        {
            var mesh = new Lazy<Mesh>(() => Build(look));
            Resources.RegisterTemplate(MapLandscape.SignsPath + look.IconId, () => Spawn(look.IconId, mesh.Value));
        }
    }

    private static GameObject Spawn(string iconId, Mesh mesh)
    {
        var sign = new GameObject("mapSign_" + iconId) { Layer = MapBuilder.MapLayer };
        var renderer = sign.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = MapTiles.Material;
        renderer.CastShadows = false;
        return sign;
    }

    private static Mesh Build(MapLocationLook look)
    {
        var face = new ShapeBrush();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        face.Shape(Primitives.Cylinder, Vector3.Zero, turn, new Vector3(BoardRadius * 2f + 0.12f, 0.05f, BoardRadius * 2f + 0.12f), Rim);
        face.Shape(Primitives.Cylinder, new Vector3(0f, 0f, 0.03f), turn, new Vector3(BoardRadius * 2f, 0.04f, BoardRadius * 2f), look.Night ? NightBoard : DayBoard);
        look.SignIcon(face, look.Night);

        var place = Matrix4x4.CreateFromAxisAngle(Vector3.UnitX, TiltDegrees * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(0f, PostHeight + BoardRadius * 0.6f, 0f);
        var sign = new ShapeBrush();
        sign.Ball(new Vector3(0.12f, 0.01f, 0.1f), new Vector3(0.45f, 0.012f, 0.3f), Color.FromBytes(60, 70, 60), Detail.Tiny);
        sign.Bar(Vector3.Zero, new Vector3(0f, PostHeight, 0f), 0.06f, Rim);
        return new MeshBuilder().Add(sign.ToMesh("signPost"), Matrix4x4.Identity, Color.White)
            .Add(face.ToMesh("signFace"), place, Color.White)
            .ToMesh("mapSign_" + look.IconId);
    }
}
