namespace Kest;

/// <summary>What the two painting states share: the piece's paint, the painter, and the piece spinning slowly meanwhile.</summary>
public abstract class PaintingState(PlaySystem system) : PlayState(system)
{
    /// <summary>Degrees per second about the piece's own x axis while it is painted.</summary>
    public const float SpinSpeed = 80f;

    public PaintingController? target;
    public Painter? painter;
    public Transform? targetTransform;

    /// <summary>Prints when touch 0 is down (or has just begun, when <paramref name="onlyNewTouch"/>) away from the interface, then spins the piece.</summary>
    protected void PaintAndSpin(bool onlyNewTouch)
    {
        if (TouchUtility.Enabled && TouchUtility.TouchCount > 0)
        {
            Touch touch = TouchUtility.GetTouch(0);
            if ((!onlyNewTouch || touch.Phase == TouchPhase.Began) && !TouchUtility.TouchedUI(touch.FingerId))
                painter?.Paint();
        }
        targetTransform?.Rotate(new Vector3(SpinSpeed * Time.DeltaTime, 0f, 0f));
    }
}
