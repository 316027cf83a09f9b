namespace Kest;

/// <summary>
/// A camera that draws one object into a texture of its own, for pictures of a model: shown in an interface image or
/// encoded as PNG. Targets always hold RGBA colour with a 24-bit depth buffer.
/// </summary>
public sealed class RenderCameraTool
{
    public static readonly Vector3 TARGET_POS = new(0f, 0.55f, 7f);

    /// <summary>Euler degrees: turned round to face the object from in front.</summary>
    public static readonly Vector3 TARGET_ROT = new(0f, 180f, 0f);

    public Camera? renderCamera;
    public SceneObject? target;
    public RenderTexture? renderTexture;

    private RenderCameraTool()
    {
    }

    public static Camera CreateCamera(CameraClear clearFlags, int layerMask)
    {
        var obj = new SceneObject("ModelCamera");
        Camera camera = obj.AddComponent<Camera>();
        camera.Clear = clearFlags;
        camera.CullingMask = layerMask;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.FieldOfView = 10f;
        return camera;
    }

    /// <summary>A tool on the camera whose picture the image shows.</summary>
    public static RenderCameraTool CreateRender(Camera camera, RawImage image, int width, int height)
    {
        RenderCameraTool tool = CreateRender(camera, width, height);
        image.RenderTexture = tool.renderTexture;
        return tool;
    }

    public static RenderCameraTool CreateRender(Camera camera, int width, int height)
    {
        var tool = new RenderCameraTool();
        tool.AddRenderTex(camera, width, height);
        return tool;
    }

    private void AddRenderTex(Camera camera, int width, int height)
    {
        renderCamera = camera;
        renderTexture ??= new RenderTexture(width, height) { Name = "ModelCamera" };
        camera.TargetTexture = renderTexture;
    }

    /// <summary>Hangs the camera under the object at a local pose, by default in front of it and facing it.</summary>
    public void SetTarget(SceneObject obj, Vector3? position = null, Vector3? rotation = null)
    {
        target = obj;
        if (renderCamera == null)
            return;
        Transform camera = renderCamera.Transform;
        camera.SetParent(obj.Transform, keepWorldPose: false);
        camera.LocalPosition = position ?? TARGET_POS;
        camera.LocalEulerAngles = rotation ?? TARGET_ROT;
    }

    public byte[] GetBytes() => renderTexture == null ? [] : GetBytes(renderTexture);

    /// <summary>What a camera last drew into the target, as PNG; transparent before anything was drawn.</summary>
    public static byte[] GetBytes(RenderTexture texture) =>
        (texture.ReadBack is { } drawn ? TextureToTexture2D(drawn) : new Texture(texture.Width, texture.Height)).EncodePng();

    /// <summary>PNG of what the image shows; null when it shows nothing.</summary>
    public static byte[]? GetBytes(RawImage image) =>
        image.MainTexture is { } shown ? TextureToTexture2D(shown).EncodePng() : null;

    /// <summary>A copy of the pixels that the caller may change freely.</summary>
    public static Texture TextureToTexture2D(Texture texture)
    {
        var copy = new Texture(texture.Width, texture.Height) { Name = texture.Name };
        texture.Pixels.CopyTo(copy.Pixels, 0);
        copy.Apply();
        return copy;
    }

    public void SetVisible(bool visible) => renderCamera?.SceneObject.SetActive(visible);

    public void Destroy()
    {
        if (renderCamera != null && renderCamera.TargetTexture == renderTexture)
            renderCamera.TargetTexture = null;
        EngineObject.Destroy(renderTexture);
        if (renderCamera != null)
            EngineObject.Destroy(renderCamera.SceneObject);
        renderTexture = null;
    }
}
