namespace DeriRovoz;

/// <summary>
/// A pickup shown in one wave: the player's man takes it by walking into it, which hides it, applies its effect and
/// announces it on the HUD. Only a collider whose object is named "Player" takes it.
/// </summary>
public abstract class BuffProp : Component, ITriggerEnter, IPropReset, IBrawlPart
{
    /// <summary>The wave in which the level shows it.</summary>
    public int Wave = 1;

    /// <summary>The visible content; the speed-up pickup hides its whole object instead.</summary>
    public Transform? Cont;

    private Brawl? brawl;

    public void Join(Brawl brawl) => this.brawl = brawl;

    public void OnTriggerEnter(Collider other)
    {
        // A taken pickup is gone until the level starts again, though its zone stays: the bare floor where it stood
        // gave its effect again to a man who walked back over it.
        if (!other.Owner.Name.Contains("Player", StringComparison.Ordinal) || IsTaken)
            return;
        Hide(true);
        if (other.Owner.GetComponentInParent<Player>() is { } player)
            Apply(player);
        if (brawl?.Level.mBattleView is { } view)
            Announce(view);
    }

    public void onReSet() => Hide(false);

    protected abstract void Apply(Player player);

    protected abstract void Announce(BattleView view);

    protected virtual void Hide(bool hidden) => Cont?.Owner.SetActive(!hidden);

    /// <summary>Its content is hidden; the speed-up pickup, hidden whole, meets no one until it shows again.</summary>
    private bool IsTaken => Cont is { } content && !content.Owner.IsActive;
}

/// <summary>Makes the stick half as wide again for a while.</summary>
public sealed class PropToWide : BuffProp
{
    /// <summary>Carried by the pickup; nothing reads it.</summary>
    public float addScale = 0.5f;

    protected override void Apply(Player player) => player.WeaponToWide();

    protected override void Announce(BattleView view) => view.playWide();
}

/// <summary>Long pushes, a fifth harder, for a while.</summary>
public sealed class PropToLong : BuffProp
{
    protected override void Apply(Player player) => player.WeaponToLong();

    protected override void Announce(BattleView view) => view.playLong();
}

/// <summary>The stick pushes by itself for a while.</summary>
public sealed class PropToCraze : BuffProp
{
    protected override void Apply(Player player) => player.WeaponToCraze();

    protected override void Announce(BattleView view) => view.playAuto();
}

/// <summary>Steering reversed for a while.</summary>
public sealed class PropToxic : BuffProp
{
    protected override void Apply(Player player) => player.onToxic();

    protected override void Announce(BattleView view) => view.playToxic();
}

/// <summary>Walking half as fast again for a while; the whole pickup goes when taken.</summary>
public sealed class PropSpeedUp : BuffProp
{
    protected override void Apply(Player player) => player.onSpeedUp();

    protected override void Announce(BattleView view) => view.playSpeedUp();

    protected override void Hide(bool hidden) => Owner.SetActive(!hidden);
}

/// <summary>Marks a piece of floor as ice, on which the man slides.</summary>
public sealed class PropIce : Component, IPropReset
{
    public void onReSet() { }
}
