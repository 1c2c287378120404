namespace Engine;

/// <summary>Something whose opacity a fade tween can drive (images, labels, canvas groups).</summary>
public interface IFadeTarget
{
    float Alpha { get; set; }
}

/// <summary>Something whose fill amount (0 to 1) a fill tween can drive.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
