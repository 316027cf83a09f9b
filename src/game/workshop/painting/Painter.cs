namespace Kest;

/// <summary>
/// The brush: stamps one print of its texture, in its colour, into the subject's paint wherever the pointer is over
/// the piece, as the camera sees it.
/// </summary>
public sealed class Painter : Component
{
    /// <summary>The brush material: pass 0 draws a mesh into its texture layout.</summary>
    public Material? uvSpaceMaterial;

    /// <summary>Side of a print in screen pixels.</summary>
    public float brushSize = 50f;

    public Color color = new(1f, 1f, 1f, 1f);

    public PaintingController? subject;

    /// <summary>The stamp: its alpha is the brush's shape, its colours a decal's own.</summary>
    public Texture? brushTexture;

    private Camera? mainCamera;

    /// <summary>The camera through which the player sees the piece; the main camera unless the session sets another.</summary>
    public Camera? MainCamera
    {
        get => mainCamera;
        set => mainCamera = value;
    }

    /// <summary>One print at the pointer.</summary>
    public void Paint()
    {
        mainCamera ??= Camera.Main;
        if (uvSpaceMaterial == null || subject == null || mainCamera == null || subject.MainTexture == null)
            return;
        Vector4 rect = BrushRect(Pointer.Position, brushSize, mainCamera.PixelOrigin, mainCamera.PixelSize);
        uvSpaceMaterial.SetTexture("_BrushTex", brushTexture ?? Texture.White);
        uvSpaceMaterial.SetMatrix("_PMatrix", mainCamera.ProjectionMatrix);
        uvSpaceMaterial.SetVector("_BrushUVRect", rect);
        uvSpaceMaterial.SetVector("_BrushUVClamp", Clamp(rect));
        uvSpaceMaterial.SetVector("_BrushColor", color.ToVector());
        uvSpaceMaterial.SetTexture("_MainTex", subject.MainTexture);
        // The piece's own space into the world, then the world into the camera's.
        uvSpaceMaterial.SetMatrix("_MVMatrix", subject.Transform.LocalToWorld * mainCamera.ViewMatrix);
        uvSpaceMaterial.SetPass(0);
        subject.RenderUVSpace(uvSpaceMaterial);
    }

    /// <summary>The print's square around the pointer as shares of the camera's view: left, bottom, width, height.</summary>
    public static Vector4 BrushRect(Vector2 pointer, float size, Vector2 origin, Vector2 view)
    {
        Vector2 corner = (pointer - origin - new Vector2(size / 2f)) / view;
        return new Vector4(corner.X, corner.Y, size / view.X, size / view.Y);
    }

    /// <summary>The part of the print on the screen: left, bottom, right, top.</summary>
    public static Vector4 Clamp(Vector4 rect) =>
        new(MathF.Max(0f, rect.X), MathF.Max(0f, rect.Y), MathF.Min(1f, rect.X + rect.Z), MathF.Min(1f, rect.Y + rect.W));

    protected override void OnCreated() => mainCamera = Camera.Main;
}
