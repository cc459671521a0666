using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.Content.Flight;

/// <summary>Where a level's path begins, which way the rider faces, who is carried, and what stands in the sky.</summary>
public sealed record LevelPlan(Xy Start, EFaceType Face, FlightPiece[] Pieces, ERoleType Role = ERoleType.Female);

/// <summary>One thing that stands in a level's sky, or the place to land.</summary>
public abstract record FlightPiece;

/// <summary>The landing: a green platform with a flag, which wins when the rider touches it alive.</summary>
public sealed record GoalPiece(float X, float Top, float Width) : FlightPiece;

/// <summary>A stone wall: it knocks the rider loose but does not kill.</summary>
public sealed record WallPiece(float X, float Y, float Width, float Height) : FlightPiece;

/// <summary>A wall that slides once, when the flight starts.</summary>
public sealed record SlidingWallPiece(
    float X,
    float Y,
    float Width,
    float Height,
    float ToX,
    float ToY,
    float Speed = 1
) : FlightPiece;

/// <summary>A spinning saw: deadly.</summary>
public sealed record GearPiece(float X, float Y, float Radius, float Speed) : FlightPiece;

/// <summary>Flames over a brazier: deadly, and they burn the rider black.</summary>
public sealed record FirePiece(float X, float Y, float Width) : FlightPiece;

/// <summary>A bat that flies to and fro: deadly.</summary>
public sealed record BatPiece(float X, float Y, float ToX, float ToY, float Speed) : FlightPiece;

/// <summary>A spiked ball that swings on a chain from its pivot: deadly.</summary>
public sealed record HammerPiece(float X, float Y, float Length, float Swing, float Speed) : FlightPiece;

/// <summary>A pool of water, magma or venom along the bottom: deadly.</summary>
public sealed record PoolPiece(EEnvironmentType Kind, float X, float Top, float Width) : FlightPiece;

/// <summary>A cloud where no line may be drawn; the rider passes through it unharmed.</summary>
public sealed record ZonePiece(float X, float Y, float Width, float Height) : FlightPiece;
