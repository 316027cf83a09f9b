/*
 * Reads and writes position, rotation and scale, choosing for positions between the anchored
 * position of a RectTransform and the plain Transform. For an interface element the world and
 * local position methods therefore give and change the same value. Rotation and scale go to the
 * Transform in either case. The setters for one axis read the current value, replace one component
 * and write the whole value back.
 */
namespace Vostrel.Core;

// An interface element is placed by its anchored position, which has no z.
public partial class Base
{
    /// <summary>
    /// Shared by the depth methods here and by the depth tweens, which throw with it when the
    /// object has a RectTransform.
    /// </summary>
    private const string NoDepth = "The anchored position of an interface element has no z component.";

    /// <summary>
    /// Keeping the world pose leaves the object where it is seen, while its local values change to
    /// suit having no parent.
    /// </summary>
    public virtual void Unparent() => Transform.SetParent(null, keepWorldPose: true);

    public virtual void SetSiblingIndex(int index) => Transform.SetSiblingIndex(index);

    /// <summary>
    /// An interface element anchored at (120, 40) reads as (120, 40, 0). The zero only fills the
    /// vector; asking for z by itself throws instead.
    /// </summary>
    public virtual Vector3 GetPosition() => RectTransform is { } r ? new Vector3(r.AnchoredPosition, 0f) : Transform.Position;

    /// <summary>
    /// X and Y go through GetPosition, so a subclass that overrides it changes them too. Z reads
    /// the Transform directly and needs its own override.
    /// </summary>
    public virtual float GetPositionX() => GetPosition().X;

    public virtual float GetPositionY() => GetPosition().Y;

    public virtual float GetPositionZ() =>
        RectTransform != null ? throw new NotImplementedException(NoDepth) : Transform.Position.Z;

    public virtual Vector3 GetLocalPosition() =>
        RectTransform is { } r ? new Vector3(r.AnchoredPosition, 0f) : Transform.LocalPosition;

    public virtual float GetLocalPositionX() => GetLocalPosition().X;

    public virtual float GetLocalPositionY() => GetLocalPosition().Y;

    public virtual float GetLocalPositionZ() =>
        RectTransform != null ? throw new NotImplementedException(NoDepth) : Transform.LocalPosition.Z;

    public virtual Quaternion GetRotation() => Transform.Rotation;

    public virtual Quaternion GetLocalRotation() => Transform.LocalRotation;

    public virtual Vector3 GetEulerRotation() => Transform.EulerAngles;

    public virtual Vector3 GetLocalEulerRotation() => Transform.LocalEulerAngles;

    /// <summary>
    /// The single angles read the Transform directly, so overriding GetEulerRotation does not
    /// affect them.
    /// </summary>
    public virtual float GetRotationX() => Transform.EulerAngles.X;

    public virtual float GetRotationY() => Transform.EulerAngles.Y;

    public virtual float GetRotationZ() => Transform.EulerAngles.Z;

    public virtual float GetLocalRotationX() => Transform.LocalEulerAngles.X;

    public virtual float GetLocalRotationY() => Transform.LocalEulerAngles.Y;

    public virtual float GetLocalRotationZ() => Transform.LocalEulerAngles.Z;

    /// <summary>
    /// Scale is the local one throughout, so a scaled parent is not reflected in it.
    /// </summary>
    public virtual Vector3 GetScale() => Transform.LocalScale;

    public virtual float GetScaleX() => Transform.LocalScale.X;

    public virtual float GetScaleY() => Transform.LocalScale.Y;

    public virtual float GetScaleZ() => Transform.LocalScale.Z;

    /// <summary>
    /// For an interface element the z of the argument is dropped without an error, unlike
    /// SetPositionZ, which throws.
    /// </summary>
    public virtual void SetPosition(Vector3 position)
    {
        if (RectTransform is { } r)
            r.AnchoredPosition = position.XY;
        else
            Transform.Position = position;
    }

    /// <summary>
    /// With an anchored position of (2, 3), an x of 5 writes (5, 3). Without a RectTransform the
    /// same change is made to the world position, keeping its y and z.
    /// </summary>
    public virtual void SetPositionX(float x) =>
        SetAnchoredOr(a => a with { X = x }, () => Transform.Position = Transform.Position with { X = x });

    public virtual void SetPositionY(float y) =>
        SetAnchoredOr(a => a with { Y = y }, () => Transform.Position = Transform.Position with { Y = y });

    public virtual void SetPositionZ(float z)
    {
        if (RectTransform != null)
            throw new NotImplementedException(NoDepth);
        Transform.Position = Transform.Position with { Z = z };
    }

    public virtual void SetLocalPosition(Vector3 localPosition)
    {
        if (RectTransform is { } r)
            r.AnchoredPosition = localPosition.XY;
        else
            Transform.LocalPosition = localPosition;
    }

    public virtual void SetLocalPositionX(float x) =>
        SetAnchoredOr(a => a with { X = x }, () => Transform.LocalPosition = Transform.LocalPosition with { X = x });

    public virtual void SetLocalPositionY(float y) =>
        SetAnchoredOr(a => a with { Y = y }, () => Transform.LocalPosition = Transform.LocalPosition with { Y = y });

    public virtual void SetLocalPositionZ(float z)
    {
        // Thrown before anything is written, so the element keeps its placement.
        if (RectTransform != null)
            throw new NotImplementedException(NoDepth);
        Transform.LocalPosition = Transform.LocalPosition with { Z = z };
    }

    public virtual void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    public virtual void SetRotation(Vector3 eulerAngles) => Transform.EulerAngles = eulerAngles;

    public virtual void SetLocalRotation(Quaternion rotation) => Transform.LocalRotation = rotation;

    public virtual void SetLocalRotation(Vector3 eulerAngles) => Transform.LocalEulerAngles = eulerAngles;

    /// <summary>
    /// The other two angles are written back as the Transform reports them at this moment.
    /// </summary>
    public virtual void SetRotationX(float x) => Transform.EulerAngles = Transform.EulerAngles with { X = x };

    public virtual void SetRotationY(float y) => Transform.EulerAngles = Transform.EulerAngles with { Y = y };

    public virtual void SetRotationZ(float z) => Transform.EulerAngles = Transform.EulerAngles with { Z = z };

    public virtual void SetLocalRotationX(float x) => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { X = x };

    public virtual void SetLocalRotationY(float y) => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = y };

    public virtual void SetLocalRotationZ(float z) => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = z };

    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    /// <summary>
    /// One factor for the three axes: 2 gives (2, 2, 2).
    /// </summary>
    public virtual void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);

    public virtual void SetScale(float x, float y, float z) => Transform.LocalScale = new Vector3(x, y, z);

    public virtual void SetScaleX(float x) => Transform.LocalScale = Transform.LocalScale with { X = x };

    public virtual void SetScaleY(float y) => Transform.LocalScale = Transform.LocalScale with { Y = y };

    public virtual void SetScaleZ(float z) => Transform.LocalScale = Transform.LocalScale with { Z = z };

    /// <summary>
    /// Runs exactly one of the two delegates. The anchored one receives the current anchored
    /// position and returns the changed copy, which has to be assigned back to take effect; the
    /// other does its own reading and writing of the Transform.
    /// </summary>
    private void SetAnchoredOr(Func<Vector2, Vector2> anchored, Action other)
    {
        if (RectTransform is { } r)
            r.AnchoredPosition = anchored(r.AnchoredPosition);
        else
            other();
    }
}
