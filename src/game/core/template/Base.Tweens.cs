/*
 * Builds tweens for position, rotation and scale, with the same split as the direct setters:
 * positions of interface elements tween the anchored position, everything else the Transform. Each
 * method only returns its tween and does not add it to the component's owned sequences.
 * KillSequences therefore reaches it only once it has been passed to Sequence.
 */
using Quillmere.Engine.Motion;

namespace Vostrel.Core;

// Tweens to Euler angles take the shortest way, never turning past a whole turn.
public partial class Base
{
    /// <summary>
    /// For an interface element the z of the end value is dropped, and MoveLocal builds the same
    /// anchored tween.
    /// </summary>
    public virtual Tween Move(Vector3 endValue, float duration) =>
        RectTransform is { } r ? r.AnchorTo(endValue.XY, duration) : Transform.MoveTo(endValue, duration);

    public virtual Tween MoveX(float endValue, float duration) =>
        RectTransform is { } r ? r.AnchorXTo(endValue, duration) : Transform.MoveXTo(endValue, duration);

    public virtual Tween MoveY(float endValue, float duration) =>
        RectTransform is { } r ? r.AnchorYTo(endValue, duration) : Transform.MoveYTo(endValue, duration);

    /// <summary>
    /// The exception comes from this call itself, not later when the tween would play.
    /// </summary>
    public virtual Tween MoveZ(float endValue, float duration) =>
        RectTransform != null ? throw new NotImplementedException(NoDepth) : Transform.MoveZTo(endValue, duration);

    public virtual Tween MoveLocal(Vector3 endValue, float duration) =>
        RectTransform is { } r ? r.AnchorTo(endValue.XY, duration) : Transform.LocalMoveTo(endValue, duration);

    public virtual Tween MoveLocalX(float endValue, float duration) =>
        RectTransform is { } r ? r.AnchorXTo(endValue, duration) : Transform.LocalMoveXTo(endValue, duration);

    public virtual Tween MoveLocalY(float endValue, float duration) =>
        RectTransform is { } r ? r.AnchorYTo(endValue, duration) : Transform.LocalMoveYTo(endValue, duration);

    public virtual Tween MoveLocalZ(float endValue, float duration) =>
        RectTransform != null ? throw new NotImplementedException(NoDepth) : Transform.LocalMoveZTo(endValue, duration);

    public virtual Tween Rotate(Quaternion endValue, float duration) => Transform.RotateTo(endValue, duration);

    /// <summary>
    /// The single-axis methods end here, so they share its shortest-way mode and follow an override
    /// of this overload. From 350 to 10 degrees it turns 20 forward, not 340 back.
    /// </summary>
    public virtual Tween Rotate(Vector3 endValue, float duration) => Transform.RotateTo(endValue, duration, RotateMode.Shortest);

    /// <summary>
    /// The other two angles are read when the tween is made, not when it starts. At (0, 20, 30) an
    /// end value of 90 aims for (90, 20, 30), and this tween drives the other two axes to those
    /// values even if they change before it plays.
    /// </summary>
    public virtual Tween RotateX(float endValue, float duration) =>
        Rotate(new Vector3(endValue, GetRotationY(), GetRotationZ()), duration);

    public virtual Tween RotateY(float endValue, float duration) =>
        Rotate(new Vector3(GetRotationX(), endValue, GetRotationZ()), duration);

    public virtual Tween RotateZ(float endValue, float duration) =>
        Rotate(new Vector3(GetRotationX(), GetRotationY(), endValue), duration);

    public virtual Tween RotateLocal(Quaternion endValue, float duration) => Transform.LocalRotateTo(endValue, duration);

    public virtual Tween RotateLocal(Vector3 endValue, float duration) =>
        Transform.LocalRotateTo(endValue, duration, RotateMode.Shortest);

    /// <summary>
    /// As with the world version, the two remaining local angles are fixed at the time of the call.
    /// </summary>
    public virtual Tween RotateLocalX(float endValue, float duration) =>
        RotateLocal(new Vector3(endValue, GetLocalRotationY(), GetLocalRotationZ()), duration);

    public virtual Tween RotateLocalY(float endValue, float duration) =>
        RotateLocal(new Vector3(GetLocalRotationX(), endValue, GetLocalRotationZ()), duration);

    public virtual Tween RotateLocalZ(float endValue, float duration) =>
        RotateLocal(new Vector3(GetLocalRotationX(), GetLocalRotationY(), endValue), duration);

    public virtual Tween Scale(Vector3 endValue, float duration) => Transform.ScaleTo(endValue, duration);

    /// <summary>
    /// Goes through the vector overload, so an override of that one covers uniform scaling too.
    /// </summary>
    public virtual Tween Scale(float endValue, float duration) => Scale(new Vector3(endValue), duration);

    /// <summary>
    /// Tweens one axis only, leaving the others free for a tween of their own.
    /// </summary>
    public virtual Tween ScaleX(float endValue, float duration) => Transform.ScaleXTo(endValue, duration);

    public virtual Tween ScaleY(float endValue, float duration) => Transform.ScaleYTo(endValue, duration);

    public virtual Tween ScaleZ(float endValue, float duration) => Transform.ScaleZTo(endValue, duration);
}
