using static DozeRaroraz.GameDefine;

namespace DozeRaroraz;

/// <summary>What a level says of its attempt: where the path begins, which way the role faces, and the drawing hint.</summary>
public sealed class LevelBehaviour : Component, IBattleStateListener
{
    public Vector3 mStartPos;
    public EFaceType mFaceType;

    /// <summary>Shown while the player draws; may be absent.</summary>
    public SceneObject? mGuideObj;

    public Vector3 StartPos => mStartPos;

    public EFaceType FaceType => mFaceType;

    public void OnResetBattle(float t) { }

    public void OnStartDraw() => mGuideObj?.SetActive(true);

    public void OnStartRun() => mGuideObj?.SetActive(false);
}
