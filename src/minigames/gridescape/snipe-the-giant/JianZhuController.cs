/*
 * Readies a building's mesh for breaking at creation, then swaps its collider for a convex mesh
 * one on the first frame. Giant contacts and bullet hits both end in Shatter, which passes the hit
 * point to the tool and clears bCanShatter. A building created with that flag false gets no tool
 * here.
 */
namespace KobJuJiJuRen;

/// <summary>A building, which shatters once when a giant or a bullet hits it.</summary>
public sealed class JianZhuController : Component, IContactEnter, IBulletStop
{
    public const int Cuts = 5;
    public const int GenerationLimit = 6;

    public bool bCanShatter = true;
    public SceneObject? BaoZhaRoot;

    [NotSaved]
    public MeshShatter? shatterTool;

    protected override void OnCreate()
    {
        if (!bCanShatter)
            return;
        shatterTool = Owner.GetComponent<MeshShatter>() ?? Owner.AddComponent<MeshShatter>();
        (shatterTool.Cuts, shatterTool.GenerationLimit) = (Cuts, GenerationLimit);
        (shatterTool.TargetStart, shatterTool.TargetSize) = (new Vector2(0.9f), new Vector2(0.1f));
        shatterTool.FillColor = Color.White;
        shatterTool.PieceLayer = LevelEnter.RubbleLayer;
    }

    protected override void OnFirstFrame()
    {
        // A mesh collider already present stays as it is, convex or not.
        if (Owner.GetComponent<MeshCollider>() is not null)
            return;
        Owner.GetComponent<Collider>()?.DestroyNow();
        Owner.AddComponent(new MeshCollider { IsConvex = true });
    }

    public void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.Tag is Tags.Giant or Tags.Bullet)
            Shatter(contact.Point);
    }

    public void OnBullet(SceneObject bullet, Vector3 point) => Shatter(point);

    private void Shatter(Vector3 point)
    {
        if (!bCanShatter)
            return;
        // Cleared before the break, so a second hit finds it false and returns.
        bCanShatter = false;
        shatterTool?.Shatter(point);
    }
}
