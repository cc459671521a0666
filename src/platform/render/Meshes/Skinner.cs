/*
 * Deforms a mesh on the processor. Bend copies the rest mesh when it is new or changed, TakePose
 * makes one matrix per bind pose, and Blend mixes those for each vertex. If neither mesh nor pose
 * has changed, the bent mesh is not written, so an instance must keep serving the same one.
 */
namespace Krin.Engine.Rendering;

/// <summary>Bends one mesh by its bones into another, remembering the pose so as not to repeat the work.</summary>
internal sealed class Skinner
{
    private Matrix4x4[] pose = [];
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private (Mesh? Mesh, int Version) copied;

    public void Bend(Mesh rest, Transform?[] bones, Matrix4x4 worldToLocal, Mesh bent)
    {
        var meshChanged =
            !ReferenceEquals(copied.Mesh, rest)
            || copied.Version != rest.Version
            || pose.Length != rest.BindPoses.Length;
        if (meshChanged)
        {
            copied = (rest, rest.Version);
            bent.CopyFrom(rest);
            (bent.BoneWeights, bent.BindPoses) = ([], []);
            (pose, positions, normals) = (new Matrix4x4[rest.BindPoses.Length], rest.Vertices, rest.Normals);
        }
        // TakePose stands first because it must run even after a mesh change: the new pose array
        // holds zero matrices until it is filled.
        if (!TakePose(rest.BindPoses, bones, worldToLocal) && !meshChanged)
            return;

        for (var i = 0; i < positions.Length; i++)
        {
            var matrix = Blend(rest.BoneWeights[i]);
            positions[i] = Vector3.Transform(rest.VertexSpan[i], matrix);
            if (i < normals.Length)
                normals[i] = Vector3.TransformNormal(rest.NormalSpan[i], matrix);
        }
        bent.SetVertices(positions);
        bent.SetNormals(normals);
    }

    /// <summary>Reads the bones and tells whether any has moved. Vertices of a missing bone stay at rest.</summary>
    private bool TakePose(Matrix4x4[] bindPoses, Transform?[] bones, Matrix4x4 worldToLocal)
    {
        var moved = false;
        for (var i = 0; i < pose.Length; i++)
        {
            // The left matrix applies first: rest space to bone, to world, to local.
            var matrix =
                i < bones.Length && bones[i] is { IsAlive: true } bone
                    ? bindPoses[i] * bone.LocalToWorld * worldToLocal
                    : Matrix4x4.Identity;
            moved |= matrix != pose[i];
            pose[i] = matrix;
        }
        return moved;
    }

    /// <summary>
    /// Weights 0.75 and 0.25 give three quarters of one matrix plus a quarter of another. Below a
    /// full first weight all four indices are read, even at weight zero, so each must be within the
    /// pose.
    /// </summary>
    private Matrix4x4 Blend(in BoneWeight weight) =>
        weight.Weight0 >= 1
            ? pose[weight.Bone0]
            : pose[weight.Bone0] * weight.Weight0
                + pose[weight.Bone1] * weight.Weight1
                + pose[weight.Bone2] * weight.Weight2
                + pose[weight.Bone3] * weight.Weight3;
}
