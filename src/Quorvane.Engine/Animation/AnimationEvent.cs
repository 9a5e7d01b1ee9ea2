namespace Quorvane.Engine.Animation;

/// <summary>A marked moment of a clip, with the share (0 to 1) that the clip had in the pose.</summary>
public readonly record struct AnimationEvent(string Name, float Weight);
