namespace Engine;

/// <summary>One active UI object in draw order, with its resolved state.</summary>
internal readonly struct UiNode(GameObject obj, Graphic? graphic, UiState state)
{
    public readonly GameObject Object = obj;
    public readonly Graphic? Graphic = graphic;
    public readonly UiState State = state;
}
