using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The board of the merge scene: a wooden frame with rows of cells "cell_{x}_{y}" (x the column,
/// y the row, row 0 nearest the camera). Each cell is a scene object on the board layer with its
/// collider, tile, lock, price label and effects; its origin is the middle of the tile's top.
/// </summary>
public static class BoardBuilder
{
    public const int BoardLayer = 8;
    public const int RowLength = 5;
    public const int RowsCount = 4;
    /// <summary>Cells are deeper than wide so that, seen at the camera's angle, they look square.</summary>
    public const float CellWidth = 1.6f;
    public const float CellDepth = 2.1f;
    private const float TileGap = 0.14f;
    private const float TileHeight = 0.16f;

    public static Vector3 CellPosition(int column, int row) =>
        new((column - (RowLength - 1) * 0.5f) * CellWidth, 0f, row * CellDepth);

    /// <summary>The middle of the board's top, what the camera looks at.</summary>
    public static Vector3 Centre => new(0f, 0f, (RowsCount - 1) * 0.5f * CellDepth);

    /// <summary>Half the wooden frame's width (x) and depth (y) around <see cref="Centre"/>.</summary>
    public static Vector2 FrameHalfSize => new((RowLength * CellWidth + FrameMargin) * 0.5f, (RowsCount * CellDepth + FrameMargin) * 0.5f);
    private const float FrameMargin = 0.4f;

    public static List<MergeCellView> Build(Transform parent, int activeRowsCount)
    {
        var frame = Primitives.CreateObject(PrimitiveType.Cube, "boardFrame", parent);
        frame.Transform.Position = Centre + new Vector3(0f, -0.22f, 0f);
        frame.Transform.LocalScale = new Vector3(FrameHalfSize.X * 2f, 0.3f, FrameHalfSize.Y * 2f);
        frame.GetComponent<MeshRenderer>()!.Material = BoardLook.Solid("board_frame", BoardLook.Frame);

        var green = BoardLook.Solid("tile_green", BoardLook.GreenTile);
        var red = BoardLook.Solid("tile_red", BoardLook.RedTile);
        var locked = BoardLook.Solid("tile_locked", BoardLook.LockedTile);
        var hunt = BoardLook.Solid("tile_hunt", BoardLook.HuntTile);
        var back = BoardLook.Solid("tile_back", BoardLook.BackTile);
        var views = new List<MergeCellView>(RowLength * RowsCount);
        for (int row = 0; row < RowsCount; row++)
            for (int column = 0; column < RowLength; column++)
                views.Add(BuildCell(parent, column, row, row < activeRowsCount ? hunt : back, green, red, locked));
        return views;
    }

    private static MergeCellView BuildCell(Transform parent, int column, int row, Material main, Material green, Material red, Material locked)
    {
        var go = new GameObject($"cell_{column}_{row}", parent) { Layer = BoardLayer };
        go.Transform.Position = CellPosition(column, row);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(CellWidth, 0.3f, CellDepth);
        collider.Center = new Vector3(0f, -0.15f, 0f);

        var tile = Primitives.CreateObject(PrimitiveType.Cube, "tile", go.Transform);
        tile.Transform.LocalPosition = new Vector3(0f, -TileHeight * 0.5f, 0f);
        tile.Transform.LocalScale = new Vector3(CellWidth - TileGap, TileHeight, CellDepth - TileGap);
        var tileRenderer = tile.GetComponent<MeshRenderer>()!;
        tileRenderer.SharedMaterial = main;

        var spawnPoint = new GameObject("spawnPoint", go.Transform).Transform;
        var padlock = BuildPadlock(go.Transform);

        var view = go.AddComponent<MergeCellView>();
        view.spawnPoint = spawnPoint;
        view._costBlock = BuildCostBlock(go.Transform);
        view._colorBlock = new MergeCellView.ColorBlock { renderer = tileRenderer, mainMaterial = main, greenMaterial = green, redMaterial = red };
        view._lockedViewOption = new CellViewOption { optionalOn = { padlock }, renderer = tileRenderer, material = locked };
        view._availableViewOption = new CellViewOption { optionalOff = { padlock }, renderer = tileRenderer, material = main };
        view._particlesOnSpawn = BoardEffects.Spawn(go.Transform);
        view._particlesOnCellPurchase = BoardEffects.Purchase(go.Transform);
        return view;
    }

    /// <summary>A golden padlock standing on a locked tile: a body, a shackle of three bars and a keyhole in one mesh.</summary>
    private static GameObject BuildPadlock(Transform cell)
    {
        var padlock = new GameObject("lock", cell);
        padlock.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        padlock.AddComponent<MeshRenderer>().Mesh = PadlockMesh.Value;
        padlock.SetActive(false);
        return padlock;
    }

    /// <summary>Built once and shared: a locked board shows many padlocks, each one draw.</summary>
    private static readonly Lazy<Mesh> PadlockMesh = new(() =>
    {
        var steel = new Color(0.82f, 0.84f, 0.88f);
        return new MeshBuilder()
            .Add(Primitives.Cube, new Vector3(0f, 0.28f, 0f), new Vector3(0.56f, 0.44f, 0.2f), BoardLook.Lock)
            .Add(Primitives.Cube, new Vector3(-0.19f, 0.6f, 0f), new Vector3(0.09f, 0.3f, 0.09f), steel)
            .Add(Primitives.Cube, new Vector3(0.19f, 0.6f, 0f), new Vector3(0.09f, 0.3f, 0.09f), steel)
            .Add(Primitives.Cube, new Vector3(0f, 0.74f, 0f), new Vector3(0.47f, 0.09f, 0.09f), steel)
            .Add(Primitives.Cube, new Vector3(0f, 0.26f, -0.105f), new Vector3(0.08f, 0.16f, 0.02f), new Color(0.25f, 0.18f, 0.08f))
            .ToMesh("padlock");
    });

    /// <summary>The price over a locked cell, with a coin before it; shown only while the cell is locked.</summary>
    private static MergeGridCostView BuildCostBlock(Transform cell)
    {
        var block = new GameObject("costBlock", cell);
        block.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.55f);
        var text = new GameObject("costLabel", block.Transform).AddComponent<TextMesh>();
        text.Transform.LocalPosition = new Vector3(0.14f, 0f, 0f);
        text.FontSize = 100;
        text.CharacterSize = 0.036f;
        text.Billboard = true;
        text.Background = BoardLook.LabelPlate;
        var gold = BoardLook.Solid("coin", BoardLook.Coin);
        var coin = Part(block.Transform, PrimitiveType.Cylinder, new Vector3(-0.5f, 0f, 0f), new Vector3(0.26f, 0.03f, 0.26f), gold);
        coin.Transform.LocalEulerAngles = new Vector3(-60f, 0f, 0f);
        var cost = block.AddComponent<MergeGridCostView>();
        cost._text = text;
        cost._coin = coin.GetComponent<MeshRenderer>()!;
        cost._coinMaterial = gold;
        cost._shortCoinMaterial = BoardLook.Solid("coinShort", BoardLook.ShortCoin);
        block.SetActive(false);
        return cost;
    }

    private static GameObject Part(Transform parent, PrimitiveType type, Vector3 position, Vector3 scale, Material material)
    {
        var part = Primitives.CreateObject(type, type.ToString(), parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = material;
        return part;
    }
}
