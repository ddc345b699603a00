using System.Numerics;

namespace Platform.Animation;

/// <summary>A value at a time; positions and scales use X and Y, rotation and alpha X, colour all four (0..255), sprites and active an index or 0/1.</summary>
public readonly record struct ClipKeyframe(float Time, Vector4 Value);
