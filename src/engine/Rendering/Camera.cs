namespace Quillmere.Engine.Rendering;

public enum CameraClear
{
    /// <summary>A vertical gradient from <see cref="Camera.BackdropBottom"/> to <see cref="Camera.BackdropTop"/>.</summary>
    Backdrop,
    Color,
    DepthOnly,
    Nothing,
}

/// <summary>
/// A view of the scene: it looks along its +z and draws the layers in its culling mask into the screen or a
/// texture. Screen points are pixels from the bottom left; z of a screen point is the distance along the view.
/// </summary>
public sealed class Camera : Component
{
    private static readonly PerRun<List<Camera>> s_All = new(() => []);

    public float FieldOfView { get; set; } = 40f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 200f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClear Clear { get; set; } = CameraClear.Backdrop;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public Color BackdropTop { get; set; } = new(0.98f, 0.93f, 0.84f);

    public Color BackdropBottom { get; set; } = new(0.93f, 0.8f, 0.64f);

    /// <summary>Cameras draw in order of depth, lowest first.</summary>
    public float Depth { get; set; }

    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>The part of the screen drawn into, as fractions 0..1.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    private readonly List<(CameraEvent When, CommandBuffer Buffer)> m_CommandBuffers = [];

    /// <summary>The command buffers the renderer runs in this camera's frame, in the order they were added.</summary>
    public IReadOnlyList<(CameraEvent When, CommandBuffer Buffer)> CommandBuffers => m_CommandBuffers;

    public void AddCommandBuffer(CameraEvent when, CommandBuffer buffer) => m_CommandBuffers.Add((when, buffer));

    public void RemoveCommandBuffer(CameraEvent when, CommandBuffer buffer) => m_CommandBuffers.Remove((when, buffer));

    /// <summary>Asks the renderer for a depth texture of this camera's view.</summary>
    public bool RendersDepthTexture { get; set; }

    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", or the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (Camera c in s_All.Value)
            {
                if (!c.IsActiveAndEnabled)
                    continue;
                if (c.SceneObject.Tag == "MainCamera")
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Every enabled camera, in the order they draw.</summary>
    public static List<Camera> AllEnabled() => AllEnabled([]);

    /// <summary>Every enabled camera, in the order they draw, into a list kept by the caller (cleared first).</summary>
    public static List<Camera> AllEnabled(List<Camera> into)
    {
        into.Clear();
        foreach (Camera c in s_All.Value)
        {
            if (c.IsActiveAndEnabled)
                into.Add(c);
        }
        into.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        return into;
    }

    public Vector2 PixelSize => TargetTexture is { } t
        ? new Vector2(t.Width, t.Height) * Viewport.Size
        : Screen.Size * Viewport.Size;

    public Vector2 PixelOrigin => TargetTexture is { } t
        ? new Vector2(t.Width, t.Height) * Viewport.Min
        : Screen.Size * Viewport.Min;

    public float Aspect => PixelSize.Y <= 0f ? 1f : PixelSize.X / PixelSize.Y;

    /// <summary>From world space to this camera's view space, in which it looks along +z.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4 world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(world, out Matrix4x4 view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>From view space to clip space, with depth from -1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = Near, f = Far;
            if (Orthographic)
            {
                float h = OrthographicSize, w = h * Aspect;
                return new Matrix4x4(1f / w, 0, 0, 0, 0, 1f / h, 0, 0, 0, 0, 2f / (f - n), 0, 0, 0, -(f + n) / (f - n), 1);
            }
            float ys = 1f / MathF.Tan(FieldOfView * Scalar.DegToRad / 2f);
            float xs = ys / Aspect;
            return new Matrix4x4(xs, 0, 0, 0, 0, ys, 0, 0, 0, 0, (f + n) / (f - n), 1, 0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>A world point as a screen point: pixels from the bottom left, and z the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        float w = clip.W == 0f ? 1e-6f : clip.W;
        Vector2 ndc = new(clip.X / w, clip.Y / w);
        Vector2 pixel = PixelOrigin + (ndc * 0.5f + new Vector2(0.5f)) * PixelSize;
        return new Vector3(pixel, Vector3.Transform(world, ViewMatrix).Z);
    }

    /// <summary>The world point at a screen point, z being the distance along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Ray ray = ScreenPointToRay(screen.XY);
        float along = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.GetPoint(along <= 1e-6f ? screen.Z : screen.Z / along);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector2 ndc = (screen - PixelOrigin) / PixelSize * 2f - Vector2.One;
        if (!Matrix4x4.Invert(ViewProjection, out Matrix4x4 inverse))
            return new Ray(Transform.Position, Transform.Forward);
        Vector3 near = Unproject(new Vector4(ndc, -1f, 1f), inverse);
        Vector3 far = Unproject(new Vector4(ndc, 1f, 1f), inverse);
        return new Ray(near, far - near);
    }

    private static Vector3 Unproject(Vector4 clip, in Matrix4x4 inverse)
    {
        Vector4 p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    protected override void OnEnabled() => s_All.Value.Add(this);

    protected override void OnDisabled() => s_All.Value.Remove(this);
}
