namespace Krin.Engine.UI;

/// <summary>Tells layouts how much room its object wants. Heights are asked for once widths are settled.</summary>
public interface ISizeSource
{
    SizeHint GetSizeHint(Axis axis);
}
