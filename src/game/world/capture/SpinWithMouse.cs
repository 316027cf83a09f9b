namespace Kest;

/// <summary>Turns a shown model about its vertical axis by a drag's sideways movement.</summary>
public sealed class SpinWithMouse : Component
{
    public Transform? target;

    /// <summary>Degrees per two pixels of drag.</summary>
    public float speed = 1f;

    private Transform? mTrans;

    protected override void OnStarted() => mTrans = Transform;

    /// <summary>Dragging right turns the model anticlockwise seen from above.</summary>
    public void OnDrag(Vector2 delta)
    {
        Transform turned = target ?? mTrans ?? Transform;
        turned.LocalRotation = Rotations.Euler(0f, -0.5f * delta.X * speed, 0f) * turned.LocalRotation;
    }
}
