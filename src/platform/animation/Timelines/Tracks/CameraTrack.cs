namespace Krin.Engine.Motion;

/// <summary>Lets its <see cref="CameraShot"/>s overrule the bound <see cref="RigBrain"/>'s choice of rig.</summary>
public class CameraTrack : Track;
