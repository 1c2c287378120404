using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// A creature standing on the board. Its model is made of several parts, so the picked-up look
/// lights every part with the highlight glow instead of swapping one material.
/// </summary>
public sealed class MergeCreature : Behaviour
{
    private const float BouncePunch = 0.2345f;
    private const float BounceTime = 0.35f;
    private const float CagePressedScale = 0.85f;

    internal MeshRenderer[] _meshrenderer = [];
    /// <summary>The glow of the picked-up look (its emission colour); none keeps the creature as it is.</summary>
    internal Material? _highlightMaterial;
    internal GameObject? _newLable;
    internal Vector3 _platformOffset;
    public int MyLevel;

    private bool[] _baseEmission = [];
    private Color[] _baseEmissionColor = [];

    public Vector3 PlatformOffset => _platformOffset;

    protected override void Awake()
    {
        _baseEmission = new bool[_meshrenderer.Length];
        _baseEmissionColor = new Color[_meshrenderer.Length];
        for (int i = 0; i < _meshrenderer.Length; i++)
        {
            _baseEmission[i] = _meshrenderer[i].Material.Emission;
            _baseEmissionColor[i] = _meshrenderer[i].Material.EmissionColor;
        }
    }

    /// <summary>The picked-up look; a creature added by a reward loses its marker here.</summary>
    public void SetHighlightStatus()
    {
        if (_highlightMaterial != null)
        {
            foreach (var part in _meshrenderer)
            {
                part.Material.Emission = true;
                part.Material.EmissionColor = _highlightMaterial.EmissionColor;
            }
        }
        _newLable?.SetActive(false);
    }

    /// <summary>Each part gets back the glow it was built with.</summary>
    public void SetBaseStatus()
    {
        for (int i = 0; i < _meshrenderer.Length && i < _baseEmission.Length; i++)
        {
            _meshrenderer[i].Material.Emission = _baseEmission[i];
            _meshrenderer[i].Material.EmissionColor = _baseEmissionColor[i];
        }
    }

    public void ShowNewParticles() => _newLable?.SetActive(true);

    public void AnimateBounce() => Transform.DoPunchScale(new Vector3(BouncePunch), BounceTime, 10, 1f);

    public void SetPosition()
    {
        Transform.LocalPosition = _platformOffset;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void PressOnCage() => Transform.LocalScale = new Vector3(CagePressedScale);

    public void PressedUPOnCage() => Transform.LocalScale = Vector3.One;
}
