namespace Ostrel;

/// <summary>One location's look: its scene, whether it is a night scene, its map icon, and the vehicle trail and wind effects it uses.</summary>
public readonly record struct LocationEnvironment(string Scene, bool IsNight, string IconId, string TrailId, string WindId);
