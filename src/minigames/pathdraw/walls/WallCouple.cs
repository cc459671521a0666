namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>One of the couple's characters: a touch while the threats run loses, written on its own animator.</summary>
public class WallCouple<TGame> : Component, IContactEnter
    where TGame : IWallGame
{
    public void OnContactEnter(Contact contact) =>
        Owner.GetComponentInParent<WallVerdict<TGame>>()?.Touched(Owner.GetComponentInChildren<Animator>());
}
