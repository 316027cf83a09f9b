namespace Kest;

/// <summary>
/// Sets the alpha of the colour of renderers' own materials, as the distance fades do. A material blends while it is
/// see-through and returns to how it was drawn when it is whole again.
/// </summary>
internal sealed class RendererFade(MeshRenderer[] renderers)
{
    private readonly bool[][] m_WasTransparent = [.. renderers.Select(r => r.Materials.Select(m => m.Transparent).ToArray())];

    public MeshRenderer[] Renderers { get; } = renderers;

    public void Apply(float alpha)
    {
        for (int i = 0; i < Renderers.Length; i++)
        {
            if (!EngineObject.Exists(Renderers[i]))
                continue;
            List<Material> own = Renderers[i].OwnMaterials;
            for (int m = 0; m < own.Count; m++)
            {
                own[m].Color = own[m].Color.WithAlpha(alpha);
                own[m].Transparent = alpha < 1f || (m < m_WasTransparent[i].Length && m_WasTransparent[i][m]);
            }
        }
    }

    /// <summary>How far <paramref name="value"/> has gone into a ramp of <paramref name="range"/>, 0..1; a ramp of 0 is a step.</summary>
    public static float Ramp(float value, float range) => range == 0f ? (value >= 0f ? 1f : 0f) : Scalar.Clamp01(value / range);
}
