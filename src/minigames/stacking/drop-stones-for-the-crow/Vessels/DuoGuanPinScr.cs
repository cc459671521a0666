namespace CrowDrinkWater;

/// <summary>The two-tube vessel of the levels of two vessels and of the shared ones.</summary>
public sealed class DuoGuanPinScr : TubeVessel
{
    protected override TubeVesselRules Rules => TubeVesselRules.TwoTubes;

    public override void DuManlea()
    {
        base.DuManlea();
        Log.Info("1满毒啦--------------------");
    }

    /// <summary>Whether the player's side of a shared vessel is plugged: the base or tube B.</summary>
    public bool GetYingplay()
    {
        Log.Info("------3333：" + isyin);
        return isyin is TubeFill.Base or TubeFill.TubeB;
    }

    /// <summary>Whether the rival's side of a shared vessel is plugged: the base or tube A.</summary>
    public bool GetYingAi() => isyin is TubeFill.Base or TubeFill.TubeA;

    protected override void HandOver(CaiLiao cai, float line) => cai.RuShui(1, line, null, this, null);
}
