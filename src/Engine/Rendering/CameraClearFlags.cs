namespace Engine;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags : byte
{
    /// <summary>Fill with the clear colour and clear depth.</summary>
    SolidColor,
    /// <summary>Keep the colour, clear depth (a camera drawn over another).</summary>
    DepthOnly,
    /// <summary>Clear nothing.</summary>
    Nothing,
}
