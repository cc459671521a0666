/*
 * Keeps a GPU copy of an engine mesh and draws one of its submeshes for a number of instances. The
 * constructor records the layout of the shared instance buffer in the vertex array; Draw uploads
 * vertices and triangles again only when the copy is out of date. Vertex channels lie one after
 * another in a single buffer, and a channel that the mesh lacks is switched off, so that the
 * shader reads the context's constant value instead.
 */
using System.Runtime.InteropServices;
using Krin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Krin.Desktop;

/// <summary>A mesh in GL buffers, laid out for the attributes of common.glsl.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private const uint Position = 0,
        Normal = 1,
        Color = 2,
        FirstUv = 3,
        Tangent = 7,
        SmoothNormal = 8,
        FirstOfInstance = 9;

    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly List<(int First, int Count)> subMeshes = [];
    /// <summary>
    /// Starts below zero, so that the first Draw of a mesh whose version is zero or more uploads
    /// it.
    /// </summary>
    private int version = -1;
    private bool hasSmoothNormals;
    /// <summary>
    /// The bytes of the vertex buffer used so far, which is also where the next channel starts.
    /// </summary>
    private int filled;

    public GlMesh(GL gl, uint instanceBuffer)
    {
        this.gl = gl;
        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
        gl.BindBuffer(GLEnum.ArrayBuffer, instanceBuffer);
        // An attribute holds at most four floats, so an instance is split into consecutive
        // vectors: the first is attribute 9 at byte 0, the second attribute 10 at byte 16.
        // VertexAttribPointer records the buffer bound to ArrayBuffer, so the instance buffer must
        // be bound by now.
        for (var vector = 0u; vector < sizeof(Instance) / sizeof(Vector4); vector++)
        {
            gl.EnableVertexAttribArray(FirstOfInstance + vector);
            gl.VertexAttribPointer(
                FirstOfInstance + vector,
                4,
                GLEnum.Float,
                false,
                (uint)sizeof(Instance),
                (void*)(vector * sizeof(Vector4))
            );
            // Moves on once per instance rather than once per vertex.
            gl.VertexAttribDivisor(FirstOfInstance + vector, 1);
        }
    }

    /// <summary>Sets what a shader reads for the channels that a mesh lacks.</summary>
    public static void SetDefaultAttributes(GL gl)
    {
        // These values belong to the context and not to a vertex array, so one call serves every
        // mesh.
        gl.VertexAttrib4(Normal, 0f, 1f, 0f, 0f);
        gl.VertexAttrib4(Color, 1f, 1f, 1f, 1f);
    }

    public void Draw(Mesh mesh, int subMesh, int instances, bool needsSmoothNormals)
    {
        gl.BindVertexArray(vertexArray);
        // Smooth normals are costly, so they are made only once a program reads them. A new mesh
        // version drawn without them drops them, and a later draw that needs them uploads again.
        if (version != mesh.Version || (needsSmoothNormals && !hasSmoothNormals))
        {
            (version, hasSmoothNormals) = (mesh.Version, needsSmoothNormals);
            UploadVertices(mesh);
            UploadTriangles(mesh);
        }
        var (first, count) = subMeshes[subMesh];
        gl.DrawElementsInstanced(
            GLEnum.Triangles,
            (uint)count,
            GLEnum.UnsignedInt,
            (void*)(first * sizeof(int)),
            (uint)instances
        );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>The mean normal of the vertices at each place, so that a hull pushed outward does not crack at hard edges.</summary>
    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        // The normals are added up and not divided, so a sum has the direction of the mean but not
        // its length. A place without any normal falls back to its own position, which points away
        // from the mesh's origin.
        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < Math.Min(mesh.VertexCount, mesh.NormalSpan.Length); i++)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, mesh.VertexSpan[i], out _) += mesh.NormalSpan[i];
        return Array.ConvertAll(mesh.Vertices, position => sums.GetValueOrDefault(position, position));
    }

    private void UploadVertices(Mesh mesh)
    {
        var count = mesh.VertexCount;
        // Room for position, normal and smooth normal at 12 bytes each and a colour at 4, whether
        // present or not: 4 vertices take 160 bytes before tangents and UVs. An absent channel
        // just leaves space unused at the end.
        var size = count * (3 * sizeof(Vector3) + sizeof(int)) + mesh.TangentSpan.Length * sizeof(Vector4);
        for (var set = 0; set < Mesh.UvSets; set++)
            size += mesh.UvSpan(set).Length * sizeof(Vector4);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferData(GLEnum.ArrayBuffer, (nuint)size, null, GLEnum.DynamicDraw);
        filled = 0;

        UploadChannel(Position, mesh.VertexSpan, count, 3);
        UploadChannel(Normal, mesh.NormalSpan, count, 3);
        UploadChannel(Color, mesh.ColorSpan, count, 4, GLEnum.UnsignedByte);
        for (var set = 0; set < Mesh.UvSets; set++)
            UploadChannel(FirstUv + (uint)set, mesh.UvSpan(set), count, 4);
        UploadChannel(Tangent, mesh.TangentSpan, count, 4);
        UploadChannel<Vector3>(SmoothNormal, hasSmoothNormals ? SmoothNormals(mesh) : [], count, 3);
    }

    private void UploadChannel<T>(
        uint attribute,
        ReadOnlySpan<T> values,
        int vertexCount,
        int components,
        GLEnum type = GLEnum.Float
    )
        where T : unmanaged
    {
        // A channel too short to cover all vertices counts as absent, since GL would read beyond
        // it.
        if (values.Length < vertexCount)
        {
            gl.DisableVertexAttribArray(attribute);
            return;
        }
        gl.BufferSubData(GLEnum.ArrayBuffer, filled, values[..vertexCount]);
        gl.EnableVertexAttribArray(attribute);
        // Bytes are scaled from 0–255 to 0–1. With 4 vertices, positions start at 0, normals at 48
        // and colours at 96.
        gl.VertexAttribPointer(attribute, components, type, type == GLEnum.UnsignedByte, 0, (void*)filled);
        filled += vertexCount * sizeof(T);
    }

    private void UploadTriangles(Mesh mesh)
    {
        subMeshes.Clear();
        var total = 0;
        for (var i = 0; i < mesh.SubMeshCount; i++)
        {
            // The vertices may have been replaced by fewer since the triangles were set, and GL would read past their end.
            var indices = mesh.TriangleSpan(i);
            var sound = mesh.VertexCount > 0 && !indices.ContainsAnyExceptInRange(0, mesh.VertexCount - 1);
            // An unsound submesh keeps its place with a count of zero, so it draws nothing and the
            // later offsets still hold. Submeshes of 6 and 3 indices give (0, 6) and (6, 3), the
            // second starting at byte 24.
            subMeshes.Add((total, sound ? indices.Length : 0));
            total += indices.Length;
        }
        // The element buffer binding is part of the vertex array, so Draw must have bound that
        // first.
        gl.BufferData(GLEnum.ElementArrayBuffer, (nuint)(total * sizeof(int)), null, GLEnum.DynamicDraw);
        for (var i = 0; i < mesh.SubMeshCount; i++)
            gl.BufferSubData(GLEnum.ElementArrayBuffer, subMeshes[i].First * sizeof(int), mesh.TriangleSpan(i));
    }
}
