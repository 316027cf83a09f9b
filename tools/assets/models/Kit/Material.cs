/*
 * Lists the surface kinds as shared immutable values that meshes refer to through Finish. Equality
 * is by value, which GlbWriter uses to merge materials; Blend also makes Occlusion skip a part's
 * triangles as occluders, and NeedsUv decides whether texture coordinates are exported.
 */
namespace Quillmere.Models;

/// <summary>A surface kind, named for the shader that draws it; vertex colours carry the actual paint.</summary>
public sealed record Material(string Name, Vector4 BaseColor, float Roughness, float Metallic = 0, bool Blend = false,
    bool NeedsUv = false)
{
    public static readonly Material Paint = new("paint", Vector4.One, 0.55f);
    public static readonly Material Wood = new("wood", Vector4.One, 0.7f, NeedsUv: true);
    public static readonly Material FoodSkin = new("food_skin", Vector4.One, 0.45f, NeedsUv: true);
    public static readonly Material FoodFlesh = new("food_flesh", Vector4.One, 0.6f, NeedsUv: true);
    /// <summary>
    /// glTF multiplies base and vertex colour, so opaque paint ends up with alpha 0.45.
    /// </summary>
    public static readonly Material Glass = new("glass", new Vector4(1, 1, 1, 0.45f), 0.08f, Blend: true);
    public static readonly Material Water = new("water", new Vector4(1, 1, 1, 0.85f), 0.12f, Blend: true, NeedsUv: true);
    public static readonly Material Metal = new("metal", Vector4.One, 0.3f, Metallic: 1);
    public static readonly Material Cream = new("cream", Vector4.One, 0.5f);
}
