using Krin.Testing.Games;
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>
/// Plays the wave shooter with one finger on the stick: it walks under the enemy nearest the cat, so that the cat's
/// shots, which fly straight up, find it; it lifts the finger to jump when the guide asks and to take the first skill
/// offered. A player out to lose walks away from the enemies instead and lets them shoot. A sweeping player plays as a
/// person without quick hands might: it walks to and fro across the middle, aiming at nothing, stepping aside from no
/// shot, and takes whichever skill is at the top.
/// </summary>
public sealed class WavesPlayer(
    Pointer pointer,
    Func<bool> isDecided,
    bool sweeps = false,
    int[]? picks = null,
    bool weaves = false
) : IGamePlayer
{
    private const int SweepFrames = 24;
    private const float WeaveReach = 0.6f;
    private const float Seconds = 400;
    private const float Aligned = 0.12f;
    private const float Warning = 2.4f;
    private const float Near = 0.55f;
    private const float Edge = 2.4f;
    private const float Push = 80;
    private const float PastThreshold = 14;
    private const int FramesASecond = 60;

    private Vector2? held;
    private float heldWay;
    private int swept;

    /// <summary>The least share of its full health that the cat had left at any frame of the play.</summary>
    public float LowestHealth { get; private set; } = 1;

    private static LevelEnter? Level => LevelEnter.Instance;

    public void Win() => Play(toWin: true);

    public void Lose() => Play(toWin: false);

    private void Play(bool toWin)
    {
        for (int left = (int)(Seconds * FramesASecond); left > 0 && !isDecided(); left--)
        {
            if (Level is not { } level)
            {
                pointer.Wait(1);
                continue;
            }
            if (level.GetPlayer() is { MaxHP: > 0 } cat)
                LowestHealth = MathF.Min(LowestHealth, cat.HP / cat.MaxHP);
            if (level.chooseSkillPanel is { IsActive: true })
                TakeSkill(level);
            else if (level.Guide.Phase2)
                Jump(level);
            else
                Steer(
                    level,
                    !toWin ? Away(level)
                        : weaves ? Weave(level)
                        : sweeps ? Sweep(level)
                        : Under(level)
                );
        }
        Lift();
    }

    /// <summary>The skill rows that it takes first when they are offered, best first.</summary>
    private static readonly int[] Liked = [126, 102, 101, 114, 121, 119, 124, 122, 108, 130, 110];

    /// <summary>Skill rows by how a person might like to play, damage, speed or health first, none of them healing.</summary>
    public static readonly IReadOnlyDictionary<string, int[]> Styles = new Dictionary<string, int[]>
    {
        ["damage"] = [102, 101, 114, 104, 106, 116, 113, 111, 127, 128, 122, 108, 117, 130, 132, 143],
        ["speed"] = [113, 111, 114, 143, 132, 117, 102, 101, 104, 106, 116, 127, 128, 122, 108, 130],
        ["health"] = [122, 108, 130, 117, 102, 101, 114, 104, 106, 113, 111, 116, 127, 128, 132, 143],
    };

    /// <summary>Renewal, the two Leeches and Vampire, Cloak and Absorbent, Despair: what gives health back.</summary>
    public static readonly int[] Healing = [110, 119, 121, 120, 124, 125, 126];

    /// <summary>The rows of every skill it took, read from the cards it pressed.</summary>
    public List<int> Taken { get; } = [];

    private void TakeSkill(LevelEnter level)
    {
        Lift();
        pointer.Wait(40);
        var offered = level.skillItems.Where(item => item.Owner.IsActiveInTree).ToList();
        var best =
            sweeps && picks is null
                ? offered.FirstOrDefault()
                : offered.OrderBy(item => Rank(RowsOf(level, item), picks ?? Liked)).FirstOrDefault();
        if (best is not null)
        {
            Taken.AddRange(RowsOf(level, best));
            pointer.Tap(Pointer.PixelOf((LayoutRect)best.Transform));
        }
        pointer.Wait(10);
    }

    // Reads the name on the card, as a person would, and finds its rows.
    private static int[] RowsOf(LevelEnter level, SkillItem item) =>
        [
            .. level
                .Files.Skills.Values.Where(row =>
                    level.Texts[ConfigText.Int(row.nameID)] == item._skillName!.Text
                    && level.Texts[ConfigText.Int(row.desID)] == item._skillDes!.Text
                )
                .Select(row => row.Id),
        ];

    private static int Rank(int[] rows, int[] order) =>
        rows.Select(row => Array.IndexOf(order, row)).Where(at => at >= 0).DefaultIfEmpty(order.Length).Min();

    private void Jump(LevelEnter level)
    {
        Lift();
        pointer.Tap(Pointer.PixelOf((LayoutRect)level.jumpButton!.Transform));
        pointer.Wait(30);
    }

    /// <summary>Right, then left, a fixed while each; the guide's first step is a walk to the right.</summary>
    private float Sweep(LevelEnter level) => level.Guide.Phase1 || swept++ / SweepFrames % 2 == 0 ? 1 : -1;

    /// <summary>Towards the nearest enemy while far from under it, else to and fro under it, as the ground line says.</summary>
    private float Weave(LevelEnter level)
    {
        if (level.Guide.Phase1 || level.GetPlayer() is not { } cat || level.GetNearestEnemy() is not { } enemy)
            return Sweep(level);
        float dx = enemy.Transform.Position.X - cat.Transform.Position.X;
        return MathF.Abs(dx) > WeaveReach ? MathF.Sign(dx) : Sweep(level);
    }

    /// <summary>The side to walk to: out of the way of a shot about to land, else under the nearest enemy.</summary>
    private static float Under(LevelEnter level)
    {
        if (level.GetPlayer() is not { } cat || level.GetNearestEnemy() is not { } enemy)
            return 0;
        var at = cat.Transform.Position;
        if (Incoming(level, at) is { } shot)
        {
            float away = shot.X > at.X ? -1 : 1;
            return MathF.Abs(at.X) > Edge && MathF.Sign(at.X) == (int)away ? -away : away;
        }
        float dx = enemy.Transform.Position.X - at.X;
        return MathF.Abs(dx) < Aligned ? 0 : MathF.Sign(dx);
    }

    /// <summary>An enemy's shot coming down close over the cat, if there is one.</summary>
    private static Vector3? Incoming(LevelEnter level, Vector3 cat) =>
        level
            .Units.Bullets.OfType<NormalBullet>()
            .Where(shot => shot.BulletType == NormalBullet.EnemyBullet && shot.Owner.IsActiveInTree)
            .Select(shot => shot.Transform.Position)
            .Where(shot => shot.Y - cat.Y is > 0 and < Warning && MathF.Abs(shot.X - cat.X) < Near)
            .Select(shot => (Vector3?)shot)
            .FirstOrDefault();

    /// <summary>The side away from the enemies, turning back at the edges of the field.</summary>
    private static float Away(LevelEnter level)
    {
        if (level.GetPlayer() is not { } cat || level.GetNearestEnemy() is not { } enemy)
            return 0;
        float x = cat.Transform.Position.X;
        float way = enemy.Transform.Position.X >= x ? -1 : 1;
        return MathF.Abs(x) > Edge && MathF.Sign(x) == (int)way ? -way : way;
    }

    /// <summary>One press on the stick, moved to the side wanted, or back to its middle to stand.</summary>
    private void Steer(LevelEnter level, float way)
    {
        if (held is not { } centre)
        {
            if (way == 0)
            {
                pointer.Wait(1);
                return;
            }
            centre = Pointer.PixelOf((LayoutRect)level.joystick!.Transform);
            pointer.Down(centre);
            pointer.Move(centre + new Vector2(PastThreshold, 0));
            held = centre + new Vector2(PastThreshold, 0);
            heldWay = 0;
            return;
        }
        if (way == heldWay)
        {
            pointer.Wait(1);
            return;
        }
        pointer.Move(centre + new Vector2(way * Push, 0));
        heldWay = way;
    }

    private void Lift()
    {
        if (held is { } at)
            pointer.Up(at);
        (held, heldWay) = (null, 0);
    }
}
