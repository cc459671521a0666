/*
 * Treats a text and its outline copies as one list, with the object's own text at index 0 and the
 * copies after it. OnCreate fills the list from the children unless it already has entries.
 * Setting text then writes to the whole list, color touches only the own text, and outlineColor
 * recolours and places the copies.
 */
using Krin.Base;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Render;

/// <summary>Outlines a text in the scene with four copies of it, offset diagonally just behind it.</summary>
[Patchable]
public class OutlineTextMeshWrapper : Component
{
    public const int TIMES = 4;
    public const string PREFIX = "@@@@@@";
    public const string FMT = "@@@@@@{0}";
    private const float Behind = 0.001f;

    public static Func<OutlineTextMeshWrapper, string, string>? outlineTextMeshWrapperGetHandle;
    public static Action<OutlineTextMeshWrapper, string>? outlineTextMeshWrapperSetHandle;

    public Color m_OutlineColor = Color.Black;
    public float m_ChildOffset = 0.01f;
    public List<Text3D> m_AllTextMesh = [];

    public string text
    {
        get => outlineTextMeshWrapperGetHandle is { } hook ? hook(this, Main.Text) : Main.Text;
        set
        {
            // A set hook replaces the whole assignment, the Thai adjustment included; it has to
            // update the meshes itself.
            if (outlineTextMeshWrapperSetHandle is { } hook)
            {
                hook(this, value);
                return;
            }
            string adjusted = ThaiFontUtility.Adjust(value) ?? "";
            foreach (var mesh in m_AllTextMesh)
                mesh.Text = adjusted;
        }
    }

    public Color color
    {
        get => Main.Color;
        set => Main.Color = value;
    }

    public Color outlineColor
    {
        set
        {
            m_OutlineColor = value;
            ApplyCopies();
        }
    }

    /// <summary>
    /// Looked up on each use; the object must carry a Text3D of its own.
    /// </summary>
    private Text3D Main => Owner.GetComponent<Text3D>()!;

    /// <summary>Keeps the copies of the set (named with the prefix) behind the object's own text.</summary>
    public void ReaddMesh(List<Text3D> meshSet)
    {
        m_AllTextMesh = meshSet.Where(mesh => mesh.Owner.Name.StartsWith(PREFIX, StringComparison.Ordinal)).ToList();
        m_AllTextMesh.Insert(0, Main);
        // Entries after the first of the set, prefixed or not, are sorted one below the object's
        // own text.
        foreach (var mesh in meshSet.Skip(1))
            mesh.SortingOrder = Main.SortingOrder - 1;
    }

    protected override void OnCreate()
    {
        if (m_AllTextMesh.Count == 0)
            ReaddMesh([.. Owner.GetComponentsInChildren<Text3D>()]);
    }

    private void ApplyCopies()
    {
        float d = m_ChildOffset;
        // Starts at 1 to leave the own text in place. The low bit of j - 1 picks the x side and
        // the next bit the y side: copies 1 to 4 land at (-d, -d), (d, -d), (-d, d) and (d, d).
        for (int j = 1; j < m_AllTextMesh.Count; j++)
        {
            var copy = m_AllTextMesh[j];
            copy.Transform.LocalPosition = new Vector3((j - 1) % 2 == 1 ? d : -d, ((j - 1) & 2) != 0 ? d : -d, Behind);
            copy.Color = m_OutlineColor;
        }
    }
}
