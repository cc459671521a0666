/*
 * Steps an image through a list that wraps at both ends, using the length cached on the first
 * frame.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Steps its image round a list of sprites.</summary>
[Patchable]
public class SpriteChange : Component
{
    public Sprite?[] spriteList = [];
    public int offset;
    public Image? m_Image;
    public int m_SpriteListLength;
    public int m_Current;

    public void Change(int step)
    {
        if (m_SpriteListLength == 0)
            return;
        m_Current += step;
        // The second remainder keeps the index from going negative: with 4 sprites, current -1 and
        // offset 0 give (-1 + 4) % 4 = 3.
        m_Image?.Sprite = spriteList[
            ((m_Current + offset) % m_SpriteListLength + m_SpriteListLength) % m_SpriteListLength
        ];
    }

    protected override void OnFirstFrame()
    {
        (m_SpriteListLength, m_Image, m_Current) = (spriteList.Length, GetComponent<Image>(), 0);
        Change(0);
    }
}
