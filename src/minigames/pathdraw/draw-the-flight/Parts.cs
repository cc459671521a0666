/*
 * Binds the shared flight classes to this game by deriving a sealed type from each, nearly all
 * with empty bodies, so a change of behaviour belongs in the base classes. Several bases also take
 * the derived type and the game's entry as type arguments, which ties their generic code to this
 * game. The listener interface adds no member to IFlightListener.
 */
#pragma warning disable CA1711 // The pool keeps the kit's name.
using Krin.MiniGames.PathDraw.Flight;
using VirOzurur;

namespace DozeRaroraz;

// The game's pieces, under the names that its templates know them by; their behaviour is every flight game's.

/// <summary>Hears each step of an attempt.</summary>
public interface IBattleStateListener : IFlightListener;

public sealed class WorldManager : FlightWorldManager<WorldManager, DozeRarorazEnter>;

public sealed class DrawController : FlightDrawController, IBattleStateListener;

public sealed class PlayerController : FlightPlayerController, IBattleStateListener;

public sealed class HandleBehaviour : FlightHandleBehaviour;

public sealed class RoleBehaviour : FlightRoleBehaviour;

public sealed class LevelBehaviour : FlightLevelBehaviour, IBattleStateListener;

public sealed class Destination : FlightDestination, IBattleStateListener;

public sealed class DamageObstacle : FlightDamageObstacle;

public sealed class MoveTo : FlightMoveTo, IBattleStateListener;

public sealed class MoveYoyo : FlightMoveYoyo;

public sealed class RotateForever : FlightRotateForever;

public sealed class RotateYoyo : FlightRotateYoyo;

public sealed class CameraAdapter : FlightCameraAdapter;

public sealed class InGameUI : FlightInGameUI<InGameUI, DozeRarorazEnter>;

public sealed class SoundManager : FlightSoundManager<SoundManager, DozeRarorazEnter>;

/// <summary>
/// The base has the same name but takes a type parameter, so it is a different type and the class
/// does not inherit from itself.
/// </summary>
public sealed class PrefabPoolManager : PrefabPoolManager<PrefabPoolManager>
{
    /// <summary>
    /// The one override here: the pool runs under the settings in FlightPools.
    /// </summary>
    protected override PrefabPoolOptions Options => FlightPools.Options;
}
