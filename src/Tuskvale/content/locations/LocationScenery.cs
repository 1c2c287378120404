namespace Tuskvale;

/// <summary>Dresses one kind of location (streets, woods, dunes, snow) around its loops and roads.</summary>
internal abstract class LocationScenery
{
    public abstract void Build(SceneryCanvas canvas);
}
