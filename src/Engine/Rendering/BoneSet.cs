using System.Numerics;

namespace Engine;

/// <summary>
/// The named bone nodes under an animator's object, found by name on first use and remembered
/// (missing ones too, so they are skipped cheaply). Clips write poses relative to each bone's rest
/// pose, taken when the bone is first found; each write replaces that part of the bone's pose for the frame.
/// </summary>
public sealed class BoneSet
{
    private readonly Transform _root;
    private readonly Dictionary<string, int> _indexByName = new();
    private Transform[] _bones = new Transform[8];
    private BonePose[] _rest = new BonePose[8];
    private BonePose[] _pose = new BonePose[8];
    private BonePose[] _from = new BonePose[8];
    private int _count;

    internal BoneSet(Transform root) => _root = root;

    /// <summary>Bones found so far.</summary>
    public int Count => _count;

    public bool Has(string bone) => IndexOf(bone) >= 0;

    public Transform? Find(string bone)
    {
        int index = IndexOf(bone);
        return index < 0 ? null : _bones[index];
    }

    /// <summary>Turns the bone by <paramref name="offset"/> in its own frame, on top of its rest rotation.</summary>
    public void Rotate(string bone, Quaternion offset)
    {
        int index = IndexOf(bone);
        if (index < 0) return;
        _pose[index].Rotation = _rest[index].Rotation * offset;
    }

    /// <summary>Turns the bone by Euler angles in degrees, on top of its rest rotation.</summary>
    public void Rotate(string bone, float x, float y, float z) => Rotate(bone, MathUtil.Euler(x, y, z));

    /// <summary>Shifts the bone from its rest position, in its parent's space.</summary>
    public void Move(string bone, Vector3 offset)
    {
        int index = IndexOf(bone);
        if (index < 0) return;
        _pose[index].Position = _rest[index].Position + offset;
    }

    /// <summary>Scales the bone's rest scale per axis (squash and stretch).</summary>
    public void Stretch(string bone, Vector3 factor)
    {
        int index = IndexOf(bone);
        if (index < 0) return;
        _pose[index].Scale = _rest[index].Scale * factor;
    }

    /// <summary>Every known bone back to rest, ready for a clip to pose.</summary>
    internal void BeginPose() => Array.Copy(_rest, _pose, _count);

    /// <summary>Remembers the pose on the bones now, to fade from it.</summary>
    internal void CaptureFrom()
    {
        for (int i = 0; i < _count; i++) _from[i] = BonePose.Of(_bones[i]);
    }

    /// <summary>Writes the pose to the bones, blended from the captured one (weight 1 = the pose alone).</summary>
    internal void Apply(float weight)
    {
        for (int i = 0; i < _count; i++)
        {
            var pose = weight >= 1f ? _pose[i] : BonePose.Blend(_from[i], _pose[i], weight);
            var bone = _bones[i];
            if (!bone.IsAlive) continue;
            bone.LocalPosition = pose.Position;
            bone.LocalRotation = pose.Rotation;
            bone.LocalScale = pose.Scale;
        }
    }

    private int IndexOf(string name)
    {
        if (_indexByName.TryGetValue(name, out int index)) return index;
        var bone = _root.FindDeep(name);
        index = bone == null ? -1 : Add(bone);
        _indexByName[name] = index;
        return index;
    }

    private int Add(Transform bone)
    {
        if (_count == _bones.Length)
        {
            int size = _count * 2;
            Array.Resize(ref _bones, size);
            Array.Resize(ref _rest, size);
            Array.Resize(ref _pose, size);
            Array.Resize(ref _from, size);
        }
        var rest = BonePose.Of(bone);
        _bones[_count] = bone;
        _rest[_count] = rest;
        _pose[_count] = rest;
        _from[_count] = rest;
        return _count++;
    }
}
