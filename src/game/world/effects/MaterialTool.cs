namespace Kest;

/// <summary>
/// Reads and sets material values for a renderer. Colours and floats are set on the renderer's own property block, so
/// they change that renderer only and are not seen by the getters, which read the shared material; tags and keywords
/// change the shared material, for every renderer that uses it.
/// </summary>
public static class MaterialTool
{
    public static void SetMaterialColor(MeshRenderer renderer, string name, Color color) =>
        renderer.PropertyBlock[name] = color.ToVector();

    public static void SetMaterialFloat(MeshRenderer renderer, string name, float value) =>
        renderer.PropertyBlock[name] = new Vector4(value, 0f, 0f, 0f);

    /// <summary>The shared material's colour; clear when the renderer has no material.</summary>
    public static Color GetMaterialColor(MeshRenderer renderer, string name) => renderer.Material?.GetColor(name) ?? default;

    public static float GetMaterialFloat(MeshRenderer renderer, string name) => renderer.Material?.GetFloat(name) ?? 0f;

    /// <summary>The shared material's tag, "" when it has none. Our shaders have no fallbacks to search.</summary>
    public static string GetMaterialTag(MeshRenderer renderer, string name, bool searchFallbacks) =>
        renderer.Material?.GetTag(name) ?? "";

    public static void SetMaterialTag(MeshRenderer renderer, string name, string value) =>
        renderer.Material?.SetOverrideTag(name, value);

    public static bool IsTransparentMaterial(MeshRenderer renderer) =>
        GetMaterialTag(renderer, "RenderType", searchFallbacks: false) == "Transparent";

    public static void SetMaterialKeyWord(MeshRenderer renderer, string name, bool enable)
    {
        if (renderer.Material is not { } material)
            return;
        if (enable)
            material.EnableKeyword(name);
        else
            material.DisableKeyword(name);
    }

    public static bool GetMaterialKeyWord(MeshRenderer renderer, string name) => renderer.Material?.IsKeywordEnabled(name) == true;
}
