namespace Engine;

/// <summary>The range of a hinge's angle in degrees, measured from the pose the joint was created in.</summary>
public readonly record struct JointLimits(float Min, float Max);
