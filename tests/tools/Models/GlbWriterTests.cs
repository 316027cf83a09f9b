/*
 * Writes models with GlbWriter, parses the bytes with SharpGLTF and compares the result with the
 * source model. ReadBack is the shared round trip for the structure, mirroring and child node
 * tests. Source space and glTF space differ by the sign of z, so positions, winding and node
 * transforms must all change together. The last test compares the bytes of two builds instead.
 */
using Material = Quillmere.Models.Material;
using Mesh = Quillmere.Models.Mesh;
using Quillmere.Models;
using SharpGLTF.Schema2;

namespace Quillmere.Tests.Tools.Models;

public sealed class GlbWriterTests
{
    private static ModelRoot ReadBack(Model model) => ModelRoot.ParseGLB(GlbWriter.Write(model));

    [Theory]
    [InlineData("pot")]
    [InlineData("carpenter")]
    [InlineData("cucumber")]
    [InlineData("harbour")]
    public void A_written_model_reads_back_with_its_nodes_primitives_and_counts(string name)
    {
        var model = BuiltModels.All[name];
        var read = ReadBack(model);

        var written = model.Root.Walk().Select(entry => entry.Node).ToList();
        // ToDictionary throws on a repeated key, so node names must be unique within a model for
        // this lookup to work.
        var nodes = read.LogicalNodes.ToDictionary(node => node.Name);
        Assert.Equal(written.Select(node => node.Name).Order(), nodes.Keys.Order());
        foreach (var node in written)
        {
            // Parts without triangles are left out here because the writer must not emit
            // primitives for them; the remaining parts and the primitives then pair up by index.
            var parts = node.Mesh.Parts.Where(part => part.TriangleCount > 0).ToList();
            // A node with no mesh counts as having no primitives, which is right only if all its
            // parts are empty.
            var primitives = nodes[node.Name].Mesh?.Primitives ?? [];
            Assert.Equal(parts.Count, primitives.Count);
            for (int i = 0; i < parts.Count; i++)
            {
                Assert.Equal(parts[i].Material.Name, primitives[i].Material.Name);
                Assert.Equal(parts[i].Vertices.Count, primitives[i].GetVertexAccessor("POSITION").Count);
                Assert.Equal(parts[i].Indices.Count, primitives[i].GetIndexAccessor().Count);
                Assert.NotNull(primitives[i].GetVertexAccessor("COLOR_0"));
                // Texture coordinates must be present exactly when the material needs them, so a
                // needless set fails as well.
                Assert.Equal(parts[i].Material.NeedsUv, primitives[i].GetVertexAccessor("TEXCOORD_0") != null);
            }
        }
        var materials = read.LogicalMaterials.Select(material => material.Name).ToList();
        // Spare materials belong to no primitive, so the loop above cannot notice if one is
        // dropped.
        Assert.All(model.SpareMaterials, spare => Assert.Contains(spare.Name, materials));
    }

    [Fact]
    public void Conversion_mirrors_z_and_keeps_every_triangle_facing_out()
    {
        var model = BuiltModels.All["pot"];
        var read = ReadBack(model);
        var source = model.Root.Mesh.Parts[0];
        var primitive = read.LogicalNodes.Single(node => node.Name == "pot").Mesh.Primitives[0];

        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL").AsVector3Array();
        for (int i = 0; i < positions.Count; i++)
        {
            var p = source.Vertices[i].Position;
            // Vertices are paired by index, so the writer must keep their order as well as negate
            // z.
            Assert.Equal(new Vector3(p.X, p.Y, -p.Z), positions[i]);
            Assert.Equal(1, normals[i].Length(), 1e-4f);
        }
        // In glTF's right-handed space a front face is counter-clockwise, and its cross product points the way it faces.
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
        {
            // Negating z alone turns an outward cross product inward, so for a source wound
            // outward the writer must also reverse each triangle's index order.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0, $"triangle {a} {b} {c} faces inward");
        }
    }

    [Fact]
    public void A_child_node_keeps_its_place_in_the_mirrored_space()
    {
        var root = new ModelNode("box", RoundedBox.Make(1, 1, 1, 0.2f, Finish.Paint(Palette.Honey), 1));
        root.Add(new ModelNode("lid", RoundedBox.Make(1, 0.2f, 1, 0.05f, Finish.Paint(Palette.Tomato), 1))
        {
            Translation = new Vector3(1, 2, 3),
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f),
        });
        var read = ReadBack(new Model("box", root));

        // The root is given no transform of its own, so the lid's world matrix can be held against
        // its local one.
        var lid = read.LogicalNodes.Single(node => node.Name == "lid");
        var world = lid.WorldMatrix;
        // With S as this mirror and L as the local matrix, the written matrix must be S·L·S. Here
        // the translation (1, 2, 3) becomes (1, 2, -3) and the turn of 0.5 about x becomes -0.5.
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        // The mirrored child must carry a mirrored point to the mirror image of where the original carried it.
        var expected = Vector3.Transform(Vector3.Transform(new Vector3(0.3f, 0.4f, 0.5f), root.Children[0].LocalMatrix), mirror);
        var actual = Vector3.Transform(Vector3.Transform(new Vector3(0.3f, 0.4f, 0.5f), mirror), world);
        Assert.Equal(expected.X, actual.X, 1e-5f);
        Assert.Equal(expected.Y, actual.Y, 1e-5f);
        Assert.Equal(expected.Z, actual.Z, 1e-5f);
    }

    [Theory]
    [InlineData("village_square")]
    [InlineData("target_urn")]
    [InlineData("tomato")]
    public void Building_a_model_twice_writes_the_same_bytes(string name)
    {
        // Neither side takes its model from BuiltModels, and any difference between the two
        // results, even in the order of vertices, fails.
        Assert.Equal(ModelRecipes.Glb(name), ModelRecipes.Glb(name));
    }
}
