namespace Kest;

/// <summary>The shrinking ring of a put step: one screen anchor per item, and the scales it shrinks between.</summary>
public sealed class CakeDecoratePutStepData
{
    /// <summary>One world anchor per item, in item order.</summary>
    public List<Transform> UIPosition = [];

    public Vector3 InitScale = Vector3.One;

    /// <summary>Once the ring's X scale is down to this, it starts again from <see cref="InitScale"/>.</summary>
    public Vector3 MinScale = Vector3.One;

    public Transform? UIItemParent;
    public Transform? UIScaleTarget;

    /// <summary>The ring itself.</summary>
    public Transform? UIScaleItem;
}
