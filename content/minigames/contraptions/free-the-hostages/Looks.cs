using DuZuziraDoveviz;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>The layers of the pieces, the clips of the characters and small helpers of the templates.</summary>
internal static class Looks
{
    /// <summary>Sockets and the surface behind the play, which the finger's drag ray meets.</summary>
    public const int SocketLayer = 12;

    /// <summary>The handles by which the finger picks a part; they touch nothing of the play.</summary>
    public const int PickLayer = 13;

    public const Freeze InPlane = Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY;
    public const Freeze Upright = InPlane | Freeze.RotationZ;
    public const float FigureScale = 1.25f;

    public static readonly string[] HostageClips =
    [
        "Stand",
        "PinnedRight",
        "PinnedLeft",
        "Die",
        "Air",
        "Scared",
        "Caged",
        "CheerA",
        "CheerB",
        "Caught",
    ];

    public static readonly string[] SpyClips =
    [
        "IdleLeft",
        "IdleRight",
        "Die",
        "ShootRight",
        "ShootLeft",
        "AfterShot",
        "Air",
        "Caged",
    ];

    private static readonly Move[] HostageMoves =
    [
        Move.Idle,
        Move.Fall,
        Move.Fall,
        Move.Die,
        Move.Jump,
        Move.Sad,
        Move.Sad,
        Move.Cheer,
        Move.Jump,
        Move.Hit,
    ];

    private static readonly Move[] SpyMoves =
    [
        Move.Idle,
        Move.Idle,
        Move.Die,
        Move.Shoot,
        Move.Shoot,
        Move.Idle,
        Move.Jump,
        Move.Sad,
    ];

    /// <summary>Lying clips turn the model onto its side; a spy faces its target.</summary>
    private static readonly Vector3 LieDown = new(0, 0, 90);

    /// <summary>The figures are made facing away; the turn shows their faces.</summary>
    private static readonly Vector3 Facing = new(0, 180, 0);

    public static ClipPlayer HostagePlayer() => Player(HostageClips, HostageMoves, shootAt: -1);

    public static ClipPlayer SpyPlayer() => Player(SpyClips, SpyMoves, shootAt: Ele_Spy.ShootRight);

    public static List<ClipWithRootMotion> HostageEntries() =>
        [
            .. HostageClips.Select(
                (name, index) =>
                    new ClipWithRootMotion
                    {
                        c = name,
                        localEuler = index is Ele_Hostage.StoneRight or Ele_Hostage.StoneLeft or Ele_Hostage.Dying
                            ? LieDown + Facing
                            : Facing,
                        localPos = index is Ele_Hostage.StoneRight or Ele_Hostage.StoneLeft or Ele_Hostage.Dying
                            ? new Vector3(0.55f, 0.1f, 0)
                            : Vector3.Zero,
                        mouth =
                            index is Ele_Hostage.WinA or Ele_Hostage.WinB ? 3
                            : index == Ele_Hostage.Stand ? 0
                            : 1,
                        eyes = index is Ele_Hostage.Guarded or Ele_Hostage.Caged or Ele_Hostage.CaughtLate ? 1 : 0,
                    }
            ),
        ];

    public static List<ClipWithRootMotion> SpyEntries() =>
        [
            .. SpyClips.Select(
                (name, index) =>
                    new ClipWithRootMotion
                    {
                        c = name,
                        localEuler = index switch
                        {
                            Ele_Spy.Dying => LieDown + Facing,
                            Ele_Spy.IdleRight or Ele_Spy.ShootRight => Facing - new Vector3(0, 60, 0),
                            _ => Facing + new Vector3(0, 60, 0),
                        },
                        localPos = index == Ele_Spy.Dying ? new Vector3(0.55f, 0.1f, 0) : Vector3.Zero,
                    }
            ),
        ];

    private static ClipPlayer Player(string[] names, Move[] moves, int shootAt)
    {
        var player = new ClipPlayer { PlayOnEnable = false };
        for (int i = 0; i < names.Length; i++)
        {
            var clip = Gait.Person.Clip(moves[i], names[i]);
            if (i == shootAt || i == shootAt + 1)
            {
                clip.Loops = true;
                clip.Events.Add(new AnimationEvent(clip.Length * Gait.Strike, Ele_Spy.ShootEvent));
            }
            player.Clips.Add(clip);
        }
        return player;
    }

    /// <summary>A body kept to the plane of play.</summary>
    public static Body Body(float mass, Freeze freeze = InPlane, bool gravity = true) =>
        new()
        {
            Mass = mass,
            Freeze = freeze,
            UseGravity = gravity,
            Drag = 0.2f,
            AngularDrag = 0.5f,
        };

    /// <summary>A static body, for sockets and fixed parts that joints hold on to.</summary>
    public static Body Fixed() => new() { Kind = BodyKind.Static };

    /// <summary>The handle the finger picks a part by: a trigger on its own layer.</summary>
    public static Template Handle(Xyz size, Xyz center = default) =>
        new Template("Pick").OnLayer(PickLayer).WithTriggerBox(size, center);

    public static Color Metal => Steel.Darker(0.15f);

    public static Color Rope => Wood.Darker(0.3f);

    public static Color Danger => Red;

    public static Color CageColor => Slate;
}
