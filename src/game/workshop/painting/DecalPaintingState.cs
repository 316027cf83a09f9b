namespace Kest;

/// <summary>Stamping decals on the painted piece, one per touch, while it spins; a reset takes the decals off again.</summary>
public sealed class DecalPaintingState(PlaySystem system) : PaintingState(system)
{
    /// <summary>The paint as colour painting left it, taken on entry; the state owns it.</summary>
    private RenderTexture? colorTexture;

    /// <summary>The snapshot a reset brings back.</summary>
    public RenderTexture? ColorTexture => colorTexture;

    public override void Enter()
    {
        if (painter != null)
        {
            painter.Enabled = true;
            // Decals keep their own colours.
            painter.color = new Color(1f, 1f, 1f, 1f);
        }
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.EnterDecalPainting, null);
        colorTexture = target?.GetCopyTexture();
    }

    public override void Update() => PaintAndSpin(onlyNewTouch: true);

    public override void Exit()
    {
        if (colorTexture is { IsCreated: true })
            colorTexture.Release();
        painter?.SceneObject.SetActive(false);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ExitDecalPainting, null);
    }

    /// <summary>Takes the decals off: the snapshot becomes the paint, and a fresh snapshot is kept for the next reset.</summary>
    public override void Reset()
    {
        if (target == null)
            return;
        target.SetTexture(colorTexture);
        colorTexture = target.GetCopyTexture();
    }

    public void ChangeDecalTexture(Texture? texture)
    {
        if (painter != null)
            painter.brushTexture = texture;
    }
}
