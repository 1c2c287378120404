/*
 * Fills a location with moving samples so it can be looked at without a hunt. Start needs
 * _location to be set already; it puts at most one body on each loop through Place, stands a
 * creature at the start point and adds the button back to the board. Place records each body with
 * its loop and the distance travelled, and Update advances that list every frame. With no animal
 * database or no loops, Start logs an error and ends, and Update has nothing to move.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Shows a location alive before the hunt runs in it: sample prey walk and vehicles drive round the
/// loops, the front creature waits at the start point, and a button leads back to the board.
/// </summary>
public sealed class LocationPreview : Behaviour
{
    private const float Speed = 2.2f;
    private const int PreyShown = 6;
    private const int VehiclesShown = 3;
    /// <summary>
    /// Vehicles are read from the same indexed list as the prey, starting here, so the samples are
    /// entries 0 to 5 and 8 to 10; reordering that list changes what is shown.
    /// </summary>
    private const int FirstVehicleIndex = 8;

    private readonly List<(Transform Body, PathCreator Path, float Distance)> _walkers = new();
    [SerializeField] internal HuntLocation _location = null!;

    protected override void Start()
    {
        var animals = Resources.LoadRecord<AnimalsDatabase>(AnimalsDatabase.ResourcePath);
        var paths = _location.AllPathOptions;
        if (animals == null || paths.Count == 0)
        {
            CLog.LogError(nameof(LocationPreview), "no creatures or no loops to show");
            return;
        }
        int shown = 0;
        // shown counts successes and doubles as the index of the next loop, so a missing template
        // leaves its loop to the next candidate. Prey choose first: with seven loops, six prey
        // leave room for one vehicle.
        for (int i = 0; i < PreyShown && i < FirstVehicleIndex && shown < paths.Count; i++)
            if (Place(animals.GetPreyAtIndex(i), paths[shown], 0.37f * shown)) shown++;
        for (int i = FirstVehicleIndex; i < FirstVehicleIndex + VehiclesShown && i < animals._preyIds.Count && shown < paths.Count; i++)
            if (Place(animals.GetPreyAtIndex(i), paths[shown], 0.37f * shown)) shown++;
        PlaceFrontCreature();
        BuildBackButton();
    }

    protected override void Update()
    {
        float step = Time.DeltaTime * Speed;
        for (int i = 0; i < _walkers.Count; i++)
        {
            // The tuple is a copy, so the new distance must be written back below or the body
            // would stay put. The distance is not wrapped here; bringing it back onto the loop is
            // left to PathCreator.
            var (body, path, distance) = _walkers[i];
            distance += step;
            body.Position = path.WorldPointAtDistance(distance);
            body.Rotation = path.WorldRotationAtDistance(distance);
            _walkers[i] = (body, path, distance);
        }
    }

    private bool Place(Template? template, PathCreator path, float share)
    {
        if (template == null || !path.HasPath) return false;
        var body = GameObject.Instantiate(template).Transform;
        body.GameObject.GetComponent<TransportWithPrey>()?.OnStartedMoving();
        // The remainder keeps the starting share below one lap: the fourth body has 0.37 * 3 =
        // 1.11 and starts 0.11 of the way round its loop.
        float distance = path.WorldLength * (share % 1f);
        body.Position = path.WorldPointAtDistance(distance);
        body.Rotation = path.WorldRotationAtDistance(distance);
        _walkers.Add((body, path, distance));
        return true;
    }

    /// <summary>The strongest creature of the front rows, or the first level when the board has none.</summary>
    private void PlaceFrontCreature()
    {
        var start = _location.StartPredatorPos;
        if (start == null) return;
        // Level 1 is the floor, kept when there is no saved grid or no creature in the active
        // rows; cells holding levels 2, 5 and 3 give 5.
        int level = 1;
        var grid = DataSaver.Inst?.MergeGrid;
        if (grid != null)
            for (int row = 0; row < MergeSceneBuilder.ActiveRowsCount && row < grid.mergeRows.Count; row++)
                foreach (var cell in grid.mergeRows[row].cells)
                    if (cell.holdsCreature) level = Math.Max(level, cell.itemLevel);
        var creature = CreatureModelFactory.Build(level);
        creature.Transform.Position = start.Position;
        creature.Transform.Rotation = start.Rotation;
    }

    private void BuildBackButton()
    {
        var canvas = UiFactory.CreateCanvas("preview_ui", 10, Transform);
        var button = UiFactory.CreateButton("btnBackToBoard", canvas.Transform, "Back to board", new Vector2(420f, 120f), Vector2.Zero, Palette.Amber, 50f);
        var rect = button.GetComponent<RectTransform>()!;
        // Anchors and pivot share the top left corner, so the position below is the gap from that
        // corner of the canvas to the same corner of the button.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(40f, -60f);
        button.GetComponent<Image>()!.Shape = ImageShape.RoundedRectangle;
        button.GetComponent<Image>()!.CornerRadius = 50f;
        button.GetComponentInChildren<Label>()!.Color = Palette.Night;
        button.OnClick.AddListener(BackToBoard);
    }

    private void BackToBoard()
    {
        if (!ServiceLocator.Has<SceneSwitcher>()) return;
        ServiceLocator.Get<SceneSwitcher>().LoadMergeScene();
    }
}
