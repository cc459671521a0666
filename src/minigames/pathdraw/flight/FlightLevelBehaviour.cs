using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// What a level says of its attempt: where the path begins, which way the role faces, who is carried, and the
/// drawing hint.
/// </summary>
public abstract class FlightLevelBehaviour : Component, IFlightListener
{
    public Vector3 mStartPos;
    public EFaceType mFaceType;

    /// <summary>The character carried, in a game whose levels name one.</summary>
    public ERoleType mRoleType;

    /// <summary>Shown while the player draws; may be absent.</summary>
    public SceneObject? mGuideObj;

    public Vector3 StartPos => mStartPos;

    public EFaceType FaceType => mFaceType;

    public ERoleType RoleType => mRoleType;

    /// <summary>Whether the hint stays up in the flight and goes only with a win; the world sets it.</summary>
    [field: NotSaved]
    public bool GuideStaysInFlight { get; set; }

    public void OnResetBattle(float t) { }

    public void OnStartDraw() => mGuideObj?.SetActive(true);

    public void OnStartRun()
    {
        if (!GuideStaysInFlight)
            mGuideObj?.SetActive(false);
    }

    public void OnBattleResult(bool isWin)
    {
        if (isWin)
            mGuideObj?.SetActive(false);
    }
}
