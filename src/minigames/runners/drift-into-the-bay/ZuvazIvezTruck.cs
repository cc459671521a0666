namespace ZuvazIvez;

/// <summary>A truck with bays on its bed: once it holds the cars it needs, it drives off.</summary>
public sealed class ZuvazIvezTruck : Component
{
    public const string MoveTrigger = "Move";

    public int NeedCar = 1;
    public Animator? animator;

    private int m_CarNum;

    public int CarNum
    {
        get => m_CarNum;
        set
        {
            m_CarNum = value;
            if (m_CarNum == NeedCar)
                TruckFinish();
        }
    }

    public void TruckFinish()
    {
        animator?.SetTrigger(MoveTrigger);
        Log.Info("卡车完成");
    }
}
