using System.Numerics;
using Engine;

namespace Tuskvale;

public sealed partial class CurtainsLoadingScreen
{
    /// <summary>One curtain: its rect and its size when closed and when open.</summary>
    [Serializable]
    public sealed class Block
    {
        public RectTransform rect = null!;
        public Vector2 size1;
        public Vector2 size2;

        /// <summary>Sizes the curtain between closed (0) and open (1).</summary>
        public void SetOpenness(float t) => rect.SizeDelta = size1 + (size2 - size1) * t;
    }
}
