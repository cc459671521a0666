/*
 * Colours the unit and its label red on the first frame, and plays the death sound when
 * Character.Fail raises onFail.
 */
namespace RuzoZoDuza;

/// <summary>The level's enemy: red, facing the player's side.</summary>
public sealed class Enemy : Character
{
    private static readonly Color LabelColor = new(1, 0, 0);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetTeam(Team.Red);
        propBase?.atkText?.Color = LabelColor;
        onFail += () =>
        {
            Log.Info("敌人死亡");
            Army?.Play("EnemyDie");
        };
    }
}
