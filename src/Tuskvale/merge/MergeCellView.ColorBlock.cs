using Engine;

namespace Tuskvale;

public sealed partial class MergeCellView
{
    /// <summary>The tile's three tints: normal, green (a creature of the dragged level), red (cannot take it).</summary>
    [Serializable]
    public sealed class ColorBlock
    {
        public MeshRenderer renderer = null!;
        public Material mainMaterial = null!;
        public Material greenMaterial = null!;
        public Material redMaterial = null!;

        public void SetNormal() => renderer.SharedMaterial = mainMaterial;

        public void SetGreenMaterial() => renderer.SharedMaterial = greenMaterial;

        public void SetRedMaterial() => renderer.SharedMaterial = redMaterial;
    }
}
