/*
 * Describes the battle as the AI reaches it, starting from IBattleField, which hands out the
 * managers, the map and the file access. An entity is looked up by its serial number through
 * IEntityManager, and leads on to its map unit, creation context and parts. Many getters may
 * return null, and callers test each step, as ExternalHelper.GetEntity does. Calls come back
 * through IEventExecuteSink and ITimerHandler_, whose implementers register with IEventDispatcher
 * and ITimerManager_.
 */
namespace Krin.BattleAI;

public interface IFrame;

/// <summary>
/// Has no members of its own: what GetPart returns must be cast to a part interface such as
/// IMovePart before use.
/// </summary>
public interface IEntityPart;

public interface IEventExecuteSink
{
    /// <summary>
    /// The context's GetEventType tells which class to cast it to; for EntityDie,
    /// EntityDieEventContext gives the murderer's serial number.
    /// </summary>
    void OnExecute(EnEventSourceType enSrcType, uint uiSrcSid, IBattleField oBattleField, IEventContext oEventContext);
}

public interface ITimerHandler_
{
    /// <summary>
    /// TimerInfo_ carries no data, so a handler with several timers cannot tell from it which one
    /// fired.
    /// </summary>
    void OnTimer(TimerInfo_ ti);
}

public interface ICounterManager;

public interface ISkillInstance;

public interface IEventContext
{
    BattleEventType GetEventType();
}

/// <summary>One battle, as the AI sees it.</summary>
public interface IBattleField : IFrame
{
    uint GetFieldID();
    IEntityManager? GetEntityManager();
    ISkillManager? GetSkillManager();
    void FireReport(ReportContext reportContext);
    IAIService? GetAIService();
    IBattleScheme GetGameScheme();
    /// <summary>
    /// Workspace asks for this at each load and logs a null; the failed load then stays cached
    /// until Cleanup.
    /// </summary>
    IFileManager? GetFileManager();
    IBattleMap GetBattleMap();
    IEventDispatcher? GetEventDispatcher();
    void Log(int iLevel, string strContent, int iSourceType = 0);
    IRandom? GetRandom();
    uint GetCurFrameNo();
    uint GetTimePerFrame();
    ITimerManager_ GetTimerManager();
    IReportContextManager GetReportContextManager();
    IDamageHandler? GetDamageHandler();
}

public interface IEntity : IFrame
{
    uint GetSID();
    IEntityPart? GetPart(int nID);
    void SetPropValue(int nType, int nValue);
    /// <summary>
    /// Takes an ENTITYPROP cast to int.
    /// </summary>
    int GetPropValue(int nType);
    IMapUnit? GetMapUnit();
    IBattleField? GetBattleField();
    cfg_Monster? GetMonsterScheme();
    uint GetMasterID();
    /// <summary>
    /// When this is null for master or target, GetSkillTargetType sets no relation bit, and Suits
    /// then cannot rule the target out by camp.
    /// </summary>
    CreateEntityContext? GetCreateEntityContext();
    EnEntityState GetEntityState();
    bool IsCreature();
    bool IsBuilding();
    bool IsBase();
    int GetCollisionRadius();
    uint GetCampID();
    bool IsDecorate();
    bool IsFilter();
}

public interface IEntityManager : IFrame
{
    IEntity? CreateEntity(CreateEntityContext context);
    IEntity? GetEntity(uint uiSid);
    List<uint>? GetEntityListByClass(int nEntityClass);
}

public interface IBattleMap
{
    /// <summary>
    /// The delegate returns true to leave a unit out, the reverse of a usual predicate: entity
    /// =&gt; !entity.IsCreature() keeps creatures only. The list is passed by ref and may be
    /// replaced, so read the variable again after the call.
    /// </summary>
    void GetUnitsByCircle(Vector2 ptCenter, int nRadius, ref List<IMapUnit> lsMapUnits, EntityFilterDelegate oDelegate);
    /// <summary>
    /// The largest distance comes before the smallest; both are int, so swapped arguments still
    /// compile.
    /// </summary>
    bool GetNearestSuitablePos(Vector2 ptCenter, int nMaxDist, int nMinDist, int nFlag, out Vector2 ptPos);
    IMapUnit? GetNearestUnit(Vector2 ptCenter, int nRange, EntityFilterDelegate oDelegate);
    /// <summary>
    /// Takes the caller's own list for the results, which must therefore exist before the call.
    /// </summary>
    bool GetNearestUnit(
        Vector2 ptCenter,
        int nRange,
        EntityFilterDelegate oDelegate,
        List<IMapUnit> listResult,
        int nFindNum
    );
    void InvalidateKdTree();
}

public interface IMapUnit
{
    Vector2 GetPosition();
    IBattleMap GetBattleMap();
    IEntity? GetEntity();
}

public interface ISkillManager : IFrame
{
    ISkill? getSkill(uint skillID);
}

public interface ISkill
{
    SkillProp getSkillProp();
}

public interface ISkillPart : IEntityPart, IFrame
{
    bool CanUseSkill(uint uiSkillID);
    /// <summary>
    /// Both structs go by ref, so the caller must initialise them. A default SkillResult already
    /// has the status SRS_OK, because that is 0; look at the returned instance as well as the
    /// status.
    /// </summary>
    ISkillInstance? UseSkill(uint uiSkillID, ref SkillParameters inParam, ref SkillResult outResult);
}

public interface IDamageHandler
{
    void AddSkillInstance(ISkillInstance oInstance, uint uiMasterSid, uint uiSkillID);
}

public interface IBuffPart : IEntityPart, IFrame
{
    bool CanAdd(uint unBuffID, uint unBuffLevel, uint unUidAdd);
    /// <summary>
    /// Calls through this interface use the default values written here, even if an implementing
    /// class declares others.
    /// </summary>
    bool Add(
        uint unBuffID,
        uint unBuffLevel,
        uint unUidAdd,
        EnBuffAddType addType = EnBuffAddType.EntitySkill,
        uint unTime = 0,
        double fAttenuator = 1.0
    );
    bool Remove(uint unBuffID, uint unBuffLevel, uint unUidRemove, EnBuffParamFlag enParamFlag);
    bool IsExist(uint unBuffID, uint unBuffLevel, uint unUidAdd);
}

public interface IMovePart : IEntityPart, IFrame
{
    bool MoveToPos(Vector2 ptDestPos, out FindPathResult enResult);
    Vector2 GetPoint(int nPointIdx);
    int GetPointCount();
    void StopMove();
}

public interface IAIPart : IEntityPart, IFrame
{
    void FireAIEvent(string strEventName, int nParam1);
    void SetTargetPriority(uint uiTargetSid, int nValue);
    int GetTargetPriority(uint uiTargetSid);
    void RemoveTargetPriority(uint uiTargetSid);
    int GetPriorityDictCount();
    bool IsPriorityRecordExist(uint uiEntitySid);
    int GetCallMonsterNum(uint uiCallOwnerSid);
}

public interface IAIService
{
    bool AddCounterObserver(EnCounterType enCounterType, IEntity oEntity);
    void RemoveCounterObserver(IEntity oEntity);
    void UpdateCounter(EnCounterType enCounterType, int nValue);
}

public interface IEventDispatcher
{
    void Subscribe(IEventExecuteSink oSink, int nEventID, EnEventSourceType enSrcType, uint uiSrcSid);
    /// <summary>
    /// Takes the same four values as Subscribe, so a subscriber has to keep them for as long as it
    /// listens.
    /// </summary>
    void UnSubscribe(IEventExecuteSink oSink, int nEventID, EnEventSourceType enSrcType, uint uiSrcSid);
}

public interface ITimerManager_ : IFrame
{
    bool AddTimer(ITimerHandler_ handler, int timerId, int interval, int callCount, string desc);
    /// <summary>
    /// Takes no timer id, so a caller cannot name a single timer of a handler that has several.
    /// </summary>
    bool RemoveTimer(ITimerHandler_ handler);
}

public interface IReportContextManager
{
    /// <summary>
    /// The caller names the concrete type, such as PopoTalkReportContext, which needs a public
    /// parameterless constructor.
    /// </summary>
    T Pop<T>()
        where T : ReportContext, new();
}

public interface IRandom
{
    int GetRandNum(int nMin, int nMax);
}

public interface IBattleScheme
{
    cfg_Monster? Monster_0(int id);
    cfg_Monster? Monster_1(int groupId, int groupLevel);
}

public interface IFileManager
{
    /// <summary>
    /// Null reports failure. Workspace returns a tree's buffer through FileClose with the same path
    /// and extension once it is parsed.
    /// </summary>
    byte[]? FileOpen(string filePath, string ext);
    void FileClose(string filePath, string ext, byte[] pBuffer);
    bool FileExist(string filePath, string ext);
    /// <summary>
    /// Gives contents without file names, so for a bad meta file Workspace can only quote its first
    /// 40 bytes in the log.
    /// </summary>
    List<byte[]>? DirOpen(string szDir, string ext);
}
