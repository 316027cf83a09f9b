namespace Kest;

/// <summary>
/// The paint on the workpiece: a texture in the piece's texture layout that its material shows over the wood, drawn
/// into by the painter's brush on the graphics card and never read back.
/// </summary>
public sealed class PaintingController : Component
{
    /// <summary>The property under which the workpiece's material shows the paint.</summary>
    public const string PaintProperty = "_PaintTex";

    /// <summary>Unpainted: white with no cover, so the wood shows.</summary>
    public static readonly Color Unpainted = new(1f, 1f, 1f, 0f);

    /// <summary>Side of every paint texture in texels.</summary>
    public int textureSize = 1024;

    private RenderTexture? mainTexture;
    private RenderTexture? targetTexture1;
    private RenderTexture? targetTexture2;
    private Mesh? mesh;
    private MeshRenderer? m_Renderer;

    /// <summary>The paint the workpiece shows.</summary>
    public RenderTexture? MainTexture => mainTexture;

    /// <summary>The mesh the brush draws: the workpiece's, taken when it starts.</summary>
    public Mesh? Mesh => mesh;

    /// <summary>Clears all paint to unpainted.</summary>
    public void ResetState()
    {
        if (targetTexture1 == null || mainTexture == null)
            return;
        RenderTexture? previous = Graphics.ActiveRenderTarget;
        Graphics.ActiveRenderTarget = targetTexture1;
        Graphics.Clear(depth: true, colour: true, Unpainted);
        Graphics.ActiveRenderTarget = previous;
        Graphics.CopyTexture(targetTexture1, mainTexture);
    }

    /// <summary>
    /// Draws the mesh with the active material pass into the drawing target and copies that into the paint. The
    /// target is not cleared first: texels outside the mesh's layout keep what they held.
    /// </summary>
    public void RenderUVSpace(Material uvSpaceMaterial)
    {
        if (mesh == null || targetTexture1 == null || mainTexture == null)
            return;
        RenderTexture? previous = Graphics.ActiveRenderTarget;
        Graphics.ActiveRenderTarget = targetTexture1;
        Graphics.DrawMeshNow(mesh, Matrix4x4.Identity);
        Graphics.ActiveRenderTarget = previous;
        Graphics.CopyTexture(targetTexture1, mainTexture);
    }

    /// <summary>Makes the texture the paint, releasing the paint before it; a texture that is not created changes nothing.</summary>
    public void SetTexture(RenderTexture? texture)
    {
        if (texture is not { IsCreated: true })
            return;
        if (mainTexture is { IsCreated: true } && !ReferenceEquals(mainTexture, texture))
            mainTexture.Release();
        mainTexture = texture;
        ShowPaint();
    }

    /// <summary>A new texture holding a copy of the paint; the caller owns it and releases it.</summary>
    public RenderTexture GetCopyTexture()
    {
        RenderTexture copy = MakeTexture("Paint copy");
        if (mainTexture != null)
            Graphics.CopyTexture(mainTexture, copy);
        return copy;
    }

    protected override void OnCreated()
    {
        mainTexture = MakeTexture("Paint");
        targetTexture1 = MakeTexture("Paint target");
        targetTexture2 = MakeTexture("Paint spare");
        ResetState();
    }

    protected override void OnStarted()
    {
        m_Renderer = GetComponent<MeshRenderer>();
        mesh = m_Renderer?.Mesh;
        ShowPaint();
    }

    protected override void OnDestroyed()
    {
        mainTexture?.Release();
        targetTexture1?.Release();
        targetTexture2?.Release();
    }

    private void ShowPaint()
    {
        if (m_Renderer?.OwnMaterial is { } material && mainTexture != null)
            material.SetTexture(PaintProperty, mainTexture);
    }

    private RenderTexture MakeTexture(string name)
    {
        var texture = new RenderTexture(textureSize, textureSize, depthBits: 0) { Name = name, Repeat = true };
        texture.Create();
        return texture;
    }
}
