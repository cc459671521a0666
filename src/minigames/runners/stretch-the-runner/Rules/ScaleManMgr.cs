using System.Text;

namespace ScaleMan;

/// <summary>What a lane manager asks of the level it belongs to.</summary>
public interface ILevel
{
    int LevelId { get; }
    GameState State { get; }
    void Succ(bool isMe);
    void Failed(bool isMe, string? why = null);
    void Guide(ObstacleKind card);
    void Sound(AudioType sound, bool play);
    void Finger(bool show);
    void Hint(int textId);
}

/// <summary>
/// A lane's owner. For the player it eases the runner's size toward the slider's value; for the rival it replays a
/// recorded track against the run's clock; in recording mode it records the player's track in that form.
/// </summary>
public sealed class ScaleManMgr : ILaneListener
{
    public const float ScaleLerpT = 2.7f;

    /// <summary>Where a recorded track is written, under the application's data folder, for making rival tracks.</summary>
    public const string RecordingFile = "DezeveRera/ScaleMan/Data/editdata.txt";

    public readonly PlayerController Player;
    public readonly bool IsAi;
    public readonly bool GenAiDat;
    public readonly AiData _aiDats;

    public float _sliderValue;
    public float _sliderDes;
    public bool _smoothSlider;
    public int _usedStepIdx;
    private readonly bool[] _usedSteps;
    private readonly ILevel level;
    private double startedAt;
    private bool started;

    public ScaleManMgr(ILevel level, Lane lane, bool isAi, AiData? track = null, bool record = false)
    {
        (this.level, IsAi, GenAiDat) = (level, isAi, record && !isAi);
        Player = new PlayerController(lane) { listener = this };
        _aiDats = isAi ? track ?? new AiData() : new AiData();
        _usedSteps = new bool[_aiDats.Count];
    }

    public int LevelId => level.LevelId;

    public bool IsPlayer => !IsAi;

    public bool Finished { get; private set; }

    /// <summary>The run's first slider move: the runner walks and the clock starts.</summary>
    public void StartGame(double now)
    {
        Player.PlayPlayerAni(PlayerAniTrigger.Walk);
        (startedAt, started) = (now, true);
    }

    public void JoystickValueSmoothChange(float value) => (_smoothSlider, _sliderDes) = (true, value);

    /// <summary>Every frame: eases the player's size, or replays the rival's next step that is due.</summary>
    public void Update(float dt, double now)
    {
        if (IsAi)
            Replay(now);
        else if (_smoothSlider)
            JoystickValueChange(_sliderValue + (_sliderDes - _sliderValue) * MathF.Min(1, dt * ScaleLerpT), now);
    }

    public void JoystickValueChange(float value, double now)
    {
        _sliderValue = value;
        Player.JoystickValueChange(value);
        if (GenAiDat && level.State == GameState.Running)
            _aiDats.AddStep((now - startedAt) * 1000, _sliderValue);
    }

    /// <summary>Applies at most one due step a call, so that steps closer than frames are caught up in order.</summary>
    public void Replay(double now)
    {
        if (!started || level.State != GameState.Running || _usedStepIdx >= _aiDats.Count)
            return;
        if (_aiDats.Times[_usedStepIdx] > (now - startedAt) * 1000)
            return;
        _usedSteps[_usedStepIdx] = true;
        JoystickValueChange(_aiDats.SliderValues[_usedStepIdx], now);
        _usedStepIdx++;
    }

    public void Succ()
    {
        if (GenAiDat)
            SaveRecording();
        Finished = true;
        level.Succ(!IsAi);
    }

    public void Failed(string why) => level.Failed(!IsAi, why);

    /// <summary>Replaces the last recording with this run's track.</summary>
    private void SaveRecording()
    {
        var path = Path.Combine(Application.PersistentFolder, RecordingFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, _aiDats.ToJson(), new UTF8Encoding(false));
    }

    public void Guide(ObstacleKind card)
    {
        if (!IsAi)
            level.Guide(card);
    }

    public void Sound(AudioType sound, bool play = true)
    {
        if (!IsAi)
            level.Sound(sound, play);
    }

    public void Finger(bool show) => level.Finger(show);

    public void Hint(int textId)
    {
        if (!IsAi)
            level.Hint(textId);
    }
}
