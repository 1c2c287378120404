using Engine;

namespace Tuskvale;

/// <summary>Spawns and moves one tutorial's pointing hand and its screen dimmer.</summary>
public sealed class TutorHandHelper
{
    public const string HandPath = "prefabs/ui/tutor_hand_egg";
    public const string DarkeningPath = "prefabs/ui/ui_darkening";

    private GameObject? _handInstance;
    private GameObject? _darkeningInstance;

    public GameObject? handInstance => _handInstance;
    public GameObject? DarkeningInstance => _darkeningInstance;

    public GameObject SpawnForPoint(RectTransform point)
    {
        _handInstance = Resources.LoadTemplate(HandPath)!.Instantiate(point.Transform.Parent);
        PlaceAt(point);
        return _handInstance;
    }

    public GameObject SpawnHandForDisplayedEgg(DisplayedEgg egg) => SpawnForPoint(egg.TutorHandPoint);

    public void ChangePoint(RectTransform point)
    {
        if (_handInstance == null) return;
        _handInstance.Transform.SetParent(point.Transform.Parent, false);
        PlaceAt(point);
    }

    public void SetActive(bool active) => _handInstance?.SetActive(active);

    public void Destroy()
    {
        GameObject.Destroy(_handInstance);
        _handInstance = null;
    }

    /// <summary>Puts the dimmer directly below <paramref name="sibling"/>: what is drawn before is dimmed, the sibling stays bright.</summary>
    public GameObject SpawnDarkening(Transform sibling)
    {
        _darkeningInstance = Resources.LoadTemplate(DarkeningPath)!.Instantiate(sibling.Parent);
        // Taking the sibling's index pushes the sibling one up.
        _darkeningInstance.Transform.SetSiblingIndex(sibling.GetSiblingIndex());
        return _darkeningInstance;
    }

    public void DestroyDarkening()
    {
        GameObject.Destroy(_darkeningInstance);
        _darkeningInstance = null;
    }

    private void PlaceAt(RectTransform point)
    {
        var hand = _handInstance!;
        hand.Transform.LocalRotation = point.Transform.LocalRotation;
        // UI rects do not turn, so the point's turn aims the finger: a point turned half round has the
        // hand reach down from above, clear of a caption under the place it taps.
        hand.GetComponentInChildren<HandShapeTurner>(true)?.SetAngle(TutorialHandTemplates.HintHandAngle + point.Transform.LocalEulerAngles.Z);
        var rect = hand.GetComponent<RectTransform>();
        if (rect == null) return;
        // The anchored position means the same place only under the point's own anchors.
        rect.AnchorMin = point.AnchorMin;
        rect.AnchorMax = point.AnchorMax;
        rect.AnchoredPosition = point.AnchoredPosition;
    }
}
