namespace Quillmere.Models;

/// <summary>What a shape is made of and painted with: a material and a linear vertex colour.</summary>
public readonly record struct Finish(Material Material, Vector4 Color)
{
    public static Finish Paint(Vector4 color) => new(Material.Paint, color);
    public static Finish Wood(Vector4 color) => new(Material.Wood, color);
    public static Finish Metal(Vector4 color) => new(Material.Metal, color);
    public static Finish Skin(Vector4 color) => new(Material.FoodSkin, color);
    public static Finish Flesh(Vector4 color) => new(Material.FoodFlesh, color);
    public static Finish Cream(Vector4 color) => new(Material.Cream, color);
    public static Finish Glass(Vector4 color) => new(Material.Glass, color);
    public static Finish Water(Vector4 color) => new(Material.Water, color);
}
