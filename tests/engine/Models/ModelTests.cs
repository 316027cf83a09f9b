/*
 * Decodes the small model that TinyGlb writes and checks that it returns in the game's own space
 * with its meshes, materials and nodes. TinyGlb mirrors z, reverses the winding and flips v when
 * writing, so the decoder must undo all three for the written triangles to match. The tests go on
 * to build scene objects from the model, find its parts by name and load it through a content
 * library.
 */
namespace Quillmere.Tests.Engine.Models;

public sealed class ModelTests : RunTest
{
    private static Model Tiny(string firstMaterial = "glass", bool blend = true, float roughness = 0.25f) =>
        Model.Decode(TinyGlb.Write(firstMaterial, blend, roughness), "Models/tiny.glb");

    /// <summary>
    /// Compares by distance, since mirroring and normalising leave small rounding errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Each_part_comes_back_in_game_space_facing_the_way_its_normal_points()
    {
        // The nodes box and lid both draw this mesh, yet it must be decoded once.
        Mesh mesh = Assert.Single(Tiny().Meshes);

        Assert.Equal(2, mesh.SubMeshCount);
        // Submeshes keep the order in which the file's parts were written: the first material,
        // then paint.
        Triangle[] written = [TinyGlb.Pane, TinyGlb.Rim];
        for (int s = 0; s < written.Length; s++)
        {
            int[] i = mesh.GetIndices(s);
            Assert.Equal(3, i.Length);
            Vector3 a = mesh.Vertices[i[0]], b = mesh.Vertices[i[1]], c = mesh.Vertices[i[2]];
            Near(written[s].A, a);
            Near(written[s].B, b);
            Near(written[s].C, c);
            Assert.All(i, v => Near(written[s].Normal, mesh.Normals[v]));
            // The game's rule: a triangle faces along cross(b − a, c − a).
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mesh.Normals[i[0]]) > 0f, $"part {s} faces inward");
            // The texture coordinates are padded with a zero only so that Near can compare them.
            Assert.All(i, v => Near(new Vector3(written[s].Uv, 0f), new Vector3(mesh.Uv[v], 0f)));
        }
        // The box spans both triangles: x, y and the lower z limit come from Rim at one end or the
        // other, and the upper x and z from Pane. A z left mirrored would show here too.
        Near(new Vector3(-2f, 0f, -0.5f), mesh.Bounds.Min);
        Near(new Vector3(1.5f, 1.2f, 2.5f), mesh.Bounds.Max);
    }

    [Fact]
    public void Linear_vertex_colours_become_the_bytes_that_the_lit_shader_decodes_back()
    {
        Mesh mesh = Tiny().Meshes[0];

        foreach ((Triangle triangle, int subMesh) in new[] { (TinyGlb.Pane, 0), (TinyGlb.Rim, 1) })
        {
            // One vertex is enough, since the writer gives all three corners the same colour. A
            // linear 0.5 is stored as 255 * 0.5^(1/2.2), about 186, and decodes to about 0.5
            // again; the tolerance covers rounding to a byte.
            Color32 stored = mesh.Colors[mesh.GetIndices(subMesh)[0]];
            Vector4 linear = triangle.LinearColor;
            // The shader raises a stored colour to the power 2.2; alpha is stored as it is.
            Assert.Equal(linear.X, MathF.Pow(stored.R / 255f, 2.2f), 0.01f);
            Assert.Equal(linear.Y, MathF.Pow(stored.G / 255f, 2.2f), 0.01f);
            Assert.Equal(linear.Z, MathF.Pow(stored.B / 255f, 2.2f), 0.01f);
            Assert.Equal(linear.W, stored.A / 255f, 0.01f);
        }
    }

    [Fact]
    public void A_child_node_keeps_its_pose_and_an_instance_mirrors_the_nodes()
    {
        Model model = Tiny();
        var holder = new SceneObject("holder");

        SceneObject first = model.Instantiate(holder.Transform);
        SceneObject second = model.Instantiate(null);

        Assert.Equal("tiny", first.Name);
        Assert.Same(holder.Transform, first.Transform.Parent);
        Transform lid = first.Transform.Find("box/lid")!;
        Near(TinyGlb.LidPosition, lid.LocalPosition);
        // A quaternion and its negation are the same rotation, so only the size of the dot product
        // counts.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(TinyGlb.LidRotation, lid.LocalRotation)), 1e-5f);
        // Where the lid carries a point of its own is the test of the whole pose, not of each number.
        var point = new Vector3(0.4f, -0.2f, 1.1f);
        Vector3 expected = TinyGlb.LidPosition + Vector3.Transform(point, TinyGlb.LidRotation);
        // Taking away the root's position is enough because neither the root nor box is turned or
        // scaled here.
        Near(expected, lid.TransformPoint(point) - first.Transform.Position);
        // A node without a mesh becomes an object without a renderer.
        Assert.Null(first.Transform.Find("box/seat")!.SceneObject.GetComponent<MeshRenderer>());

        MeshRenderer box = first.Transform.Find("box")!.SceneObject.GetComponent<MeshRenderer>()!;
        MeshRenderer again = second.Transform.Find("box")!.SceneObject.GetComponent<MeshRenderer>()!;
        // Instances share the model's mesh and do not get copies, so a change to it would show in
        // both.
        Assert.Same(model.Meshes[0], box.Mesh);
        Assert.Same(box.Mesh, again.Mesh);
        Assert.Equal(["glass", "paint"], box.Materials.Select(m => m.Name));
        Assert.Equal(box.Materials, again.Materials);
        Assert.Contains(box, MeshRenderer.Active);
    }

    /// <summary>
    /// The names glass, water and paint choose shaders of their own, while brass falls back to lit.
    /// Blended materials draw in queue 3000 and the others in 2000.
    /// </summary>
    [Theory]
    [InlineData("glass", true, 0.25f, "glass", 3000, true)]
    [InlineData("water", true, 0f, "water", 3000, true)]
    [InlineData("paint", false, 1f, "paint", 2000, false)]
    [InlineData("brass", false, 0.5f, "lit", 2000, false)]
    public void A_material_takes_its_shader_blend_and_shine_from_the_file(string name, bool blend, float roughness,
        string shader, int queue, bool doubleSided)
    {
        Material material = Tiny(name, blend, roughness).Materials[0];

        Assert.Equal(name, material.Name);
        Assert.Equal(shader, material.Shader);
        Assert.Equal(blend, material.Transparent);
        Assert.Equal(queue, material.RenderQueue);
        Assert.Equal(doubleSided, material.DoubleSided);
        Assert.Equal(0.5f, material.Color.A, 1e-5f);
        // Shininess falls in a straight line as roughness rises: 0 gives 64, 0.25 gives 49 and 1
        // gives 4.
        Assert.Equal(64f - 60f * roughness, material.GetFloat("shininess"), 1e-4f);
    }

    /// <summary>
    /// The wanted type decides what a name means: lid as a mesh gives the mesh its node draws,
    /// named box, while lid as something to instantiate gives the node. The empty seat has no mesh
    /// to give, so the answer is null.
    /// </summary>
    [Theory]
    [InlineData("box", typeof(Mesh), "box")]
    [InlineData("lid", typeof(Mesh), "box")]
    [InlineData("paint", typeof(Material), "paint")]
    [InlineData("lid", typeof(IInstantiable), "lid")]
    [InlineData("seat", typeof(Mesh), null)]
    [InlineData("nothing", typeof(object), null)]
    public void A_part_is_found_by_its_name_as_the_wanted_type(string name, Type wanted, string? found)
    {
        object? part = Tiny().Find(name, wanted);

        Assert.Equal(found, part switch { EngineObject e => e.Name, ModelNode n => n.Name, _ => null });
        if (part != null)
            Assert.IsAssignableFrom(wanted, part);
    }

    [Fact]
    public void A_node_built_on_its_own_brings_its_mesh_and_children()
    {
        // The mesh and the node are both named box; asking for IInstantiable picks the node.
        var lid = (IInstantiable)Tiny().Find("box", typeof(IInstantiable))!;

        SceneObject built = lid.Instantiate(null);

        Assert.Equal("box", built.Name);
        Assert.NotNull(built.GetComponent<MeshRenderer>()?.Mesh);
        Assert.Equal(["lid", "seat"], built.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void A_loose_glb_loads_as_a_model_and_broken_bytes_fail_with_their_path()
    {
        string folder = Directory.CreateTempSubdirectory("models").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "tiny.glb"), TinyGlb.Write());
            File.WriteAllBytes(Path.Combine(folder, "broken.glb"), [0x67, 0x6C, 0x54, 0x46, 2, 0, 0, 0, 9, 9]);
            ContentLibrary library = ContentLibrary.MountLoose(folder);

            Model? tiny = library.Load<Model>("tiny.glb");
            Assert.Equal("tiny", tiny?.Name);
            // Resolving a part by the file's path must reach into the model already loaded, so the
            // mesh is the same instance.
            Assert.Same(tiny!.Meshes[0], library.Resolve("tiny.glb", "lid", typeof(Mesh)));
            // Through the library a broken file gives null and a logged error, while Model.Decode
            // called directly throws. Both messages name the path.
            Assert.Null(library.Load<Model>("broken.glb"));
            Assert.Contains(Errors, e => e.Message.Contains("broken.glb"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var direct = Assert.Throws<InvalidDataException>(() => Model.Decode([1, 2, 3], "Models/bad.glb"));
        Assert.Contains("Models/bad.glb", direct.Message);
    }
}
