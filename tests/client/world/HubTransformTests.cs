/*
 * Checks the codes TransformaccessMgr hands out for hub transforms and how it places and scales
 * them each frame. A code is a version times 10000 plus a slot, so it outlives moves inside the
 * manager but not its own removal.
 */
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class HubTransformTests : WorldTest
{
    private readonly TransformaccessMgr hubs;

    public HubTransformTests() => hubs = new SceneObject("Hubs").AddComponent<TransformaccessMgr>();

    private Transform NewHub() => new SceneObject("hub").Transform;

    [Fact]
    public void CodesNameTheirTransformThroughMovesAndNeverAfterRemoval()
    {
        uint first = hubs.AddTransform(NewHub());
        Assert.Equal(10000u, first);
        Assert.True(hubs.Removed(first));
        Assert.False(hubs.Removed(first));
        // Slot 0 is reused with version 3, so 10000 stays dead.
        Assert.Equal(30000u, hubs.AddTransform(NewHub()));

        var third = NewHub();
        hubs.AddTransform(NewHub());
        uint code = hubs.AddTransform(third);
        // Removing slot 0 while the third hub is last tests that its code still leads to it.
        hubs.Removed(30000);
        hubs.SetPosition(code, 0, 5, 40);
        RunFrame();
        Assert.Equal(40, third.LocalPosition.Z);
        Assert.Equal(Camera.Transform.Rotation, third.LocalRotation);
    }

    [Fact]
    public void AWorldHubKeepsItsSizeOnScreen()
    {
        var hub = NewHub();
        hubs.SetPosition(hubs.AddTransform(hub), 0, 0, 0);
        RunFrame();
        float d = Vector3.Distance(Camera.Transform.Position, Vector3.Zero);
        // 2 * d * tan(30°) is the height visible at distance d under a 60 degree view, so the
        // scale grows with the distance.
        Assert.Equal(2 * d * MathF.Tan(MathF.PI / 6) / 12.8f, hub.LocalScale.X, 3);
    }

    [Fact]
    public void TransformsBeyondWhatCodesCanNameAreRefused()
    {
        // A null transform still takes a slot, and the code 0 means refused.
        for (int i = 0; i < TransformaccessMgr.MostTransforms; i++)
            Assert.NotEqual(0u, hubs.AddTransform(null));
        Assert.Equal(0u, hubs.AddTransform(null));
        Assert.Contains(Errors, error => error.Contains("at most 10000"));
        // Slot 17 with version 1; freeing it makes room for exactly one more.
        hubs.Removed(10000 + 17);
        Assert.NotEqual(0u, hubs.AddTransform(null));
    }
}
