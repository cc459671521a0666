/*
 * Holds the energy that is spent on units and road blocks. Init stores the starting values and
 * UpdateData copies them into the working fields; SettlementEnergy then changes the energy and
 * writes it back to the record. The checks only answer whether a price can be paid, so the caller
 * must still call SettlementEnergy to pay it.
 */
namespace ZovoDeruzir;

/// <summary>The level's record of energy.</summary>
public readonly record struct PlayerData(int energy, bool isClearTut = false);

/// <summary>The energy of the level, between zero and its limit; every change is announced.</summary>
public sealed class DataMgr : RuvMonoSingleton<DataMgr>
{
    [NotSaved]
    public PlayerData data;

    [NotSaved]
    public int energy;

    [NotSaved]
    public int energyLimit;

    [NotSaved]
    public bool isClearTut;

    /// <summary>The card kinds of the level.</summary>
    [NotSaved]
    public RandomUnitTypeFlags currentTypeFlags;

    public int Energy => energy;

    public void Init(InitUnitDataSob start)
    {
        data = new PlayerData(start.energy);
        energyLimit = start.energyLimit;
        currentTypeFlags = start.cardTypeFlags;
        // Comes last so that a listener to the energy message already finds the new limit and card
        // kinds.
        UpdateData();
    }

    public void UpdateData()
    {
        (energy, isClearTut) = (data.energy, data.isClearTut);
        Post(MessageType.EnergyChange, energy);
    }

    /// <summary>
    /// Asks without posting a warning, unlike CheckEnergyEnough.
    /// </summary>
    public bool CompareCanBuy(int price) => energy >= price;

    public bool CheckEnergyEnough(UnitSkillType type) => Enough(this.Mgr<ConfigMgr>()!.GetUnitTypePrice(type));

    public bool CheckEnergyEnough(RoadBlockType type) => Enough(this.Mgr<ConfigMgr>()!.GetBlockTypePrice(type));

    public void SettlementEnergy(bool isAdd, int value)
    {
        if (isAdd)
        {
            // With a limit of 100, 95 plus 10 gives 100. Energy already above the limit, as a
            // start value may be, is left alone; without this test the Min would cut it down.
            if (energy <= energyLimit)
                energy = Math.Min(energyLimit, energy + value);
            Log.Info("增加能量" + value);
        }
        else
        {
            if (energy - value < 0)
            {
                // Too large a cost is not refused: taking 30 from 20 leaves 0.
                energy = 0;
                Log.Error("Deduct energy large then current!");
            }
            else
                energy -= value;
            Log.Info("消费能量" + value);
        }
        // Keeps the record in step, or the next UpdateData would bring the old energy back.
        data = data with { energy = energy };
        Post(MessageType.EnergyChange, energy);
    }

    /// <summary>A price equal to the energy warns and is still paid.</summary>
    private bool Enough(int price)
    {
        if (price < energy)
            return true;
        Post(MessageType.EnergyWarning, true);
        return energy >= price;
    }

    private void Post(MessageType type, object body) => MessageCenter.Of(this)?.SendMessage(type, body);
}
