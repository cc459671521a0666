using System.Numerics;

namespace VozaRezi;

/// <summary>The player's runner: rolls snow on grounds, lays it on its own crossings, and is knocked down by larger balls.</summary>
public sealed class PlayerControl
{
    public const float DefaultSpeed = 3;
    public const float DefaultNumSpeed = 3.3f;
    public const float Protection = 4;
    public const float FirstKnockDown = -1.5f;
    public const float BallHiddenBelow = 0.2f;
    public const float SpendSoundShare = 0.125f;

    public PlayerColor color;
    public float Speed = DefaultSpeed;
    public float NumSpeed = DefaultNumSpeed;
    public float snowRotateSpeed;
    public readonly SnowStore snow = new();
    public Vector3 position;
    public PlayerState state;
    public Ground? CurrentGround;
    public GiveItem? item;
    public float moveItemLenth;
    public bool isStop;

    /// <summary>The tutorial has been told that the player ran out of snow on a crossing; it is told once.</summary>
    public bool GuildActive;

    /// <summary>Sliding down a ramp, until the runner is off it.</summary>
    public bool isShangPoDown;
    public bool isNoThis;
    public float lastTime = FirstKnockDown;

    /// <summary>Rolled on snow in the last step: the ball grew, or would have below its maximum, and left a trail.</summary>
    public bool isRolling;

    /// <summary>The snow splash at the runner's feet plays: from entering <c>run</c> until it stops running or finishes.</summary>
    public bool isSplashing;
    public EmoteManager? emote;

    /// <summary>Plays one of the game's sounds by its source's name.</summary>
    public Action<string>? PlaySound;

    /// <summary>The race manager of the level, told when the player reaches the finish first.</summary>
    public GameManagerVozaRezi? manager;

    /// <summary>The start screen, whose buttons go at the end of the race.</summary>
    public UIManager? ui;

    private float lastAudioUseNum;
    private bool isInJiGuan;

    /// <summary>Riding a device; boarding one completes the crossing in hand.</summary>
    public bool IsInJiGuan
    {
        get => isInJiGuan;
        set
        {
            isInJiGuan = value;
            if (value && item is not null)
                item.CurrentRemainNum = 0;
        }
    }

    public float collectMaxNeedTime
    {
        get => snow.collectMaxNeedTime;
        set => snow.collectMaxNeedTime = value;
    }

    public float BallScale => SnowStore.BallScale(snow.Amount, BallHiddenBelow);

    /// <summary>The snow amount; every eighth of the maximum spent plays the spending sound once.</summary>
    public float CollectNum
    {
        get => snow.Amount;
        set
        {
            if (value > snow.Amount)
                lastAudioUseNum = value;
            snow.Amount = MathF.Max(0, value);
            if (lastAudioUseNum - value > snow.maxCollectNum * SpendSoundShare)
            {
                PlaySound?.Invoke(AudioManager.audio_useSnow);
                lastAudioUseNum = value;
            }
        }
    }

    /// <summary>
    /// On its own crossing with an empty ball and some of it still to build: the runner stands at the edge of what is
    /// built, however hard it is pushed on, until it goes back to roll more. The last stretch can be too short to see.
    /// </summary>
    public bool DryOnOwnCrossing =>
        item is { isPlayerGive: true, Complete: false }
        && snow.Amount <= 0
        && state
            is PlayerState.louti
                or PlayerState.huadao
                or PlayerState.yanJiang
                or PlayerState.gangGan
                or PlayerState.shangPo;

    public void MoveBy(Vector3 offset) => position += offset;

    /// <summary>Rolls on the current ground for one step.</summary>
    public void Roll(float step) => snow.Grow(step);

    /// <summary>Walks the current crossing for one step, heading forward or back by <paramref name="dirZ"/>.</summary>
    public void WalkCrossing(float dirZ, float step)
    {
        if (item is null)
            return;
        var before = snow.Amount;
        var dir = new Vector3(0, 0, dirZ);
        var move =
            state == PlayerState.shangPo
                ? CrossingWalk.ShangPo(item, snow, dir, ref moveItemLenth, ref isShangPoDown, Speed + NumSpeed, step)
                : CrossingWalk.LouTiMove(item, snow, dir, ref moveItemLenth, Speed + NumSpeed, step);
        var spent = snow.Amount;
        snow.Amount = before;
        CollectNum = spent;
        position += move;
    }

    /// <summary>Within four seconds of the last knock-down, when another is ignored.</summary>
    public bool IsProtected(float gameTime) => gameTime - lastTime < Protection;

    /// <summary>A knock-down: ignored within four seconds of the last; empties the ball unless on a crossing.</summary>
    public bool BeHit(Vector3 value, float gameTime)
    {
        if (IsProtected(gameTime))
            return false;
        PlaySound?.Invoke(AudioManager.audio_hit);
        lastTime = gameTime;
        if (state is not (PlayerState.idle or PlayerState.run))
            return false;
        if (value != Vector3.Zero && CurrentGround is { } ground && ground.Holds(position + value, Vector3.Zero))
            position += value;
        state = PlayerState.beHitDown;
        snow.Amount = 0;
        return true;
    }

    /// <summary>Raised by the knock-down animation's end.</summary>
    public void Attack_End(int _) => state = PlayerState.idle;

    /// <summary>The player reached the finish first.</summary>
    public void GameOverSuccess()
    {
        PlaySound?.Invoke(AudioManager.audio_victory);
        isSplashing = false;
        manager?.GameOverSuccess();
        state = PlayerState.zhongDian;
        ui?.CloseUI();
    }

    /// <summary>The race is lost: the runner stops for good.</summary>
    public void GameOver()
    {
        isNoThis = true;
        state = PlayerState.zhongDian;
    }
}
