using System.Runtime.InteropServices;

namespace Krin.Engine.Rendering;

/// <summary>
/// What a shadow map was drawn from: the light's projection, the map's size, and each caster's mesh, faces and places.
/// A map whose casters, light and fit are as they were would come out the same, so it is kept rather than drawn again.
/// </summary>
internal sealed class ShadowMapContents
{
    private readonly Record drawn = new();
    private readonly Record wanted = new();

    /// <summary>Whether the map holds what the casters added since <see cref="Begin"/> would draw.</summary>
    public bool IsDrawn(RenderTexture map) =>
        wanted.IsKeepable && drawn.IsKeepable && map.Version == drawn.Version && wanted.SameAs(drawn);

    public void Begin(Matrix4x4 viewProjection, int resolution) => wanted.Begin(viewProjection, resolution);

    /// <param name="solid">Whether the mesh alone gives the shadow's shape; any other caster's material can change it unseen.</param>
    public void Add(in Draw draw, bool solid) => wanted.Add(draw, solid);

    /// <summary>Takes the wanted contents as those that the map now holds.</summary>
    public void Drawn(RenderTexture map)
    {
        drawn.CopyFrom(wanted);
        drawn.Version = map.Version;
    }

    public void Forget() => drawn.Begin(default, 0);

    private sealed class Record
    {
        private readonly List<(long Mesh, int Version, int SubMesh, CullMode Cull, bool Inverted, int Places)> draws =
        [];
        private readonly List<Matrix4x4> places = [];
        private (Matrix4x4 ViewProjection, int Resolution) view;

        public bool IsKeepable { get; private set; }

        /// <summary>The map's version once drawn; anything else that draws into it changes that.</summary>
        public int Version { get; set; }

        public void Begin(Matrix4x4 viewProjection, int resolution)
        {
            draws.Clear();
            places.Clear();
            (view, IsKeepable, Version) = ((viewProjection, resolution), resolution > 0, -1);
        }

        public void Add(in Draw draw, bool solid)
        {
            IsKeepable &= solid;
            var cull = draw.State?.Cull ?? CullMode.Back;
            var count = Math.Max(draw.Instances.Length, 1);
            draws.Add((draw.Mesh.Id, draw.Mesh.Version, draw.SubMesh, cull, draw.InvertCulling, count));
            if (draw.Instances.IsEmpty)
                places.Add(draw.Matrix);
            else
                places.AddRange(draw.Instances.Span);
        }

        /// <summary>Copies the other's lists into these, which once as long as they need to be allocate nothing.</summary>
        public void CopyFrom(Record other)
        {
            Begin(other.view.ViewProjection, other.view.Resolution);
            draws.AddRange(other.draws);
            places.AddRange(other.places);
            IsKeepable = other.IsKeepable;
        }

        public bool SameAs(Record other) =>
            view == other.view
            && CollectionsMarshal.AsSpan(draws).SequenceEqual(CollectionsMarshal.AsSpan(other.draws))
            && CollectionsMarshal.AsSpan(places).SequenceEqual(CollectionsMarshal.AsSpan(other.places));
    }
}
