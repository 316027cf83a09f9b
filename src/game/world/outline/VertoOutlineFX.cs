/*
 * Records a command buffer that outlines groups of renderers, and attaches it to the camera on the
 * same object. Init has to run first: it creates the buffer and material and starts an empty group
 * list. Adding, removing or clearing groups then records the whole buffer again through
 * RecreateCommandBuffer, which reads the groups, size, colour and blur settings at that moment.
 * Between recordings the camera keeps the commands it has, and OnDestroyed detaches them.
 */
namespace Kest;

/// <summary>
/// Draws a soft coloured outline around chosen renderers: a command buffer on the camera renders them into an
/// object-id texture, blurs that at reduced size and lays the halo over the camera's image.
/// </summary>
public sealed class VertoOutlineFX : Component
{
    public const string BufferName = "VertoOutlineFX Command Buffer";
    public const string ShaderName = "Hidden/VertoOutline";

    /// <summary>
    /// Read while recording, so a new colour shows only after the groups next change; BlurSize and
    /// Downsample behave the same way.
    /// </summary>
    public Color OutlineColor = new(1f, 0.5f, 0f, 0f);

    /// <summary>
    /// Removal passes the current value, so keep it unchanged from Init until the buffer is
    /// detached.
    /// </summary>
    public CameraEvent BufferDrawEvent = CameraEvent.BeforeImageEffects;

    /// <summary>Right shift applied to the blur textures' size.</summary>
    public int Downsample = 1;

    public float BlurSize = 1f;

    private CommandBuffer? _commandBuffer;
    private int _depthRTID;
    private int _idRTID;
    private int _temporaryRTID;
    private int _blurredRTID;
    private List<List<MeshRenderer>> _objectRenderers = [];
    private Material? _outlineMaterial;
    private Camera? _camera;
    private int _RTWidth = 512;
    private int _RTHeight = 512;

    public CommandBuffer? Buffer => _commandBuffer;

    public (int Width, int Height) TargetSize => (_RTWidth, _RTHeight);

    public IReadOnlyList<List<MeshRenderer>> Groups => _objectRenderers;

    public void Init()
    {
        // Init overwrites both settings and drops existing groups, so set custom values and add
        // renderers after it.
        Downsample = 1;
        BlurSize = 1f;
        _objectRenderers = [];
        // Detaches the buffer of an earlier Init from the camera found then; without this, a
        // repeated Init would leave both attached.
        if (_commandBuffer != null)
            _camera?.RemoveCommandBuffer(BufferDrawEvent, _commandBuffer);
        _commandBuffer = new CommandBuffer { Name = BufferName };
        _depthRTID = ShaderProperty.ToId("_DepthRT");
        _blurredRTID = ShaderProperty.ToId("_BlurredRT");
        _temporaryRTID = ShaderProperty.ToId("_TemporaryRT");
        _idRTID = ShaderProperty.ToId("_idRT");
        _RTWidth = Screen.Width;
        _RTHeight = Screen.Height;
        _outlineMaterial = new Material(ShaderName);
        _camera = GetComponent<Camera>();
        // Without a camera, groups can still be added and recorded, but the buffer is attached to
        // nothing.
        if (_camera == null)
            return;
        _camera.RendersDepthTexture = true;
        _camera.AddCommandBuffer(BufferDrawEvent, _commandBuffer);
    }

    /// <summary>Adds the list itself as one group, so later changes to it change what is outlined.</summary>
    public void AddRenderers(List<MeshRenderer> list)
    {
        _objectRenderers.Add(list);
        RecreateCommandBuffer();
    }

    public void RemoveRenderers(List<MeshRenderer> list)
    {
        // Lists match by reference, so pass the same list that was added; another list with equal
        // contents removes nothing.
        _objectRenderers.Remove(list);
        RecreateCommandBuffer();
    }

    public void ClearOutlineData()
    {
        _objectRenderers.Clear();
        RecreateCommandBuffer();
    }

    protected override void OnFrame()
    {
        // The new size is used the next time the groups change and the buffer is recorded again.
        if (Screen.Width != _RTWidth || Screen.Height != _RTHeight)
        {
            _RTWidth = Screen.Width;
            _RTHeight = Screen.Height;
        }
    }

    protected override void OnDestroyed()
    {
        // The camera may be destroyed before this component, hence the existence check.
        if (_commandBuffer != null && EngineObject.Exists(_camera))
            _camera!.RemoveCommandBuffer(BufferDrawEvent, _commandBuffer);
    }

    private void RecreateCommandBuffer()
    {
        // Before Init there is nothing to record into; the group change itself is still kept in
        // the list.
        if (_commandBuffer == null || _outlineMaterial == null)
            return;
        CommandBuffer buffer = _commandBuffer;
        // Commands accumulate, so the old ones are dropped first. With no groups the buffer then
        // stays empty and draws nothing.
        buffer.Clear();
        if (_objectRenderers.Count == 0)
            return;

        buffer.GetTemporaryRT(_depthRTID, _RTWidth, _RTHeight);
        buffer.SetRenderTarget(new RenderTargetId(_depthRTID));
        buffer.ClearRenderTarget(depth: false, colour: true, new Color(0f, 0f, 0f, 0f));

        float id = 0f;
        foreach (List<MeshRenderer> group in _objectRenderers)
        {
            // Renderers in one group share an id and the next group gets a higher one: 0.25, 0.5,
            // 0.75, 1 for the first four.
            id += 0.25f;
            buffer.SetGlobalFloat("_ObjectId", id);
            // The list is walked now, so renderers put into it later are drawn only after another
            // recording.
            foreach (MeshRenderer renderer in group)
            {
                buffer.DrawRenderer(renderer, _outlineMaterial, 0, 1);
                buffer.DrawRenderer(renderer, _outlineMaterial, 0, 0);
            }
        }

        buffer.GetTemporaryRT(_idRTID, _RTWidth, _RTHeight);
        buffer.Blit(new RenderTargetId(_depthRTID), new RenderTargetId(_idRTID), _outlineMaterial, 3);

        // Each shift step halves the size, rounding down: 1920 x 1080 becomes 960 x 540 at 1 and
        // 480 x 270 at 2, while 0 keeps full size.
        int w = _RTWidth >> Downsample;
        int h = _RTHeight >> Downsample;
        buffer.GetTemporaryRT(_temporaryRTID, w, h);
        buffer.GetTemporaryRT(_blurredRTID, w, h);
        buffer.Blit(new RenderTargetId(_idRTID), new RenderTargetId(_blurredRTID));

        // The blur runs in two steps, horizontal into the temporary texture and vertical back. The
        // direction is set again between the blits because commands run in recorded order.
        buffer.SetGlobalVector("_BlurDirection", new Vector4(BlurSize, 0f, 0f, 0f));
        buffer.Blit(new RenderTargetId(_blurredRTID), new RenderTargetId(_temporaryRTID), _outlineMaterial, 2);
        buffer.SetGlobalVector("_BlurDirection", new Vector4(0f, BlurSize, 0f, 0f));
        buffer.Blit(new RenderTargetId(_temporaryRTID), new RenderTargetId(_blurredRTID), _outlineMaterial, 2);

        buffer.SetGlobalColor("_OutlineColor1", OutlineColor);
        // Reads the blurred texture, so it has to come after both blur steps and before the
        // releases below.
        buffer.Blit(new RenderTargetId(_blurredRTID), RenderTargetId.CameraTarget, _outlineMaterial, 4);

        buffer.ReleaseTemporaryRT(_depthRTID);
        buffer.ReleaseTemporaryRT(_idRTID);
        buffer.ReleaseTemporaryRT(_temporaryRTID);
        buffer.ReleaseTemporaryRT(_blurredRTID);
    }
}
