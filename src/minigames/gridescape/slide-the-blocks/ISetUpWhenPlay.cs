namespace RozozerUrezive;

/// <summary>A part of the level that prepares itself at every start, in the order the parts registered.</summary>
public interface ISetUpWhenPlay
{
    void SetUp();
}
