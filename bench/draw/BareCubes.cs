/*
 * Draws a unit cube at every given place with one instanced call and a small shader of its own.
 * The constructor prepares the transforms, camera and shader once, so that Draw only clears, draws
 * and swaps. Draw shares the GL context with the engine and therefore switches the face culling
 * for itself and puts the state back afterwards.
 */
using Raylib_cs;

namespace Krin.Benchmarking.Drawing;

/// <summary>The least that draws lit cubes: Raylib's own instanced draw with one diffuse light.</summary>
internal sealed class BareCubes
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        void main() {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Faces turned from the light keep half brightness; a top face, with the normal (0, 1, 0),
    /// gets about 0.5 + 0.5 * 0.8 = 0.9.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 normal;
        out vec4 color;
        void main() {
            color = vec4(vec3(0.5 + 0.5 * max(dot(normalize(normal), vec3(0.35, 0.8, -0.5)), 0.0)), 1.0);
        }
        """;

    private readonly Mesh cube = Raylib.GenMeshCube(1, 1, 1);
    private readonly Material material = Raylib.LoadMaterialDefault();
    private readonly Matrix4x4[] transforms;
    private readonly Camera3D camera;

    public unsafe BareCubes(Vector3[] places, Vector3 eye, float fieldOfView)
    {
        // System.Numerics keeps the translation in the fourth row; transposed, it stands in the
        // fourth column, as the shader's matrix-times-vector product needs.
        transforms = Array.ConvertAll(places, place => Matrix4x4.Transpose(Matrix4x4.CreateTranslation(place)));
        camera = new Camera3D(eye, Vector3.Zero, Vector3.UnitY, fieldOfView, CameraProjection.Perspective);
        material.Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // The instanced draw sends its matrices to the location in this slot, so it must name the
        // per-instance attribute.
        material.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(
            material.Shader,
            "instanceTransform"
        );
    }

    public void Draw()
    {
        // The engine leaves GL with clockwise front faces.
        Rlgl.SetCullFace(CullFront);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        Raylib.DrawMeshInstanced(cube, material, transforms, transforms.Length);
        Raylib.SwapScreenBuffer();
        Raylib.EndMode3D();

        // The engine sets its state only when it changes, so it must find it as it left it.
        Rlgl.SetCullFace(CullBack);
        // EndMode3D turns the depth test off, so it is turned on again here.
        Rlgl.EnableDepthTest();
    }
}
