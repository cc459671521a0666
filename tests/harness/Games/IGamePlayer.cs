namespace Krin.Testing.Games;

/// <summary>A test player that can play a level either way, acting through the pointer alone.</summary>
public interface IGamePlayer
{
    void Win();

    void Lose();
}
