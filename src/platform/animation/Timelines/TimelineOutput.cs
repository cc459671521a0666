namespace Krin.Engine.Motion;

/// <summary>One stream of a timeline, and the track that produces it.</summary>
public readonly record struct TimelineOutput(string StreamName, Track? Source);
