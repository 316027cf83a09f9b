using Clipper2Lib;

namespace Kest;

public partial class TurningController
{
    /// <summary>Torque about the piece's own x axis as it comes loose: it tumbles end over end.</summary>
    private static readonly Vector3 LooseSpinTorque = new(1000f, 0f, 0f);

    /// <summary>The push along x away from the lathe's centre, by the side the piece lies on.</summary>
    private const float LoosePushForce = 100f;

    /// <summary>Sends a piece that no longer spans the centre off as a body of its own, turned like the workpiece.</summary>
    private void DetachPiece(Path64 piece)
    {
        var loose = new SceneObject("DetachedSubject");
        loose.Transform.LocalPosition = Transform.LocalPosition;
        loose.Transform.LocalRotation = Transform.LocalRotation;
        MeshRenderer renderer = loose.AddComponent<MeshRenderer>();
        // The same material object, so that paint given to the workpiece shows on its shavings too.
        if (m_Render?.Material is { } material)
            renderer.Material = material;
        TurningController controller = loose.AddComponent<TurningController>();
        controller.width = width;
        controller.height = height;
        controller.circumferenceSegmentCount = circumferenceSegmentCount;
        controller.polygon = piece;
        loose.AddComponent<TurningMeshBuilder>();
        LoosePieceFlight flight = loose.AddComponent<LoosePieceFlight>();
        flight.AddTorque(LooseSpinTorque);
        float side = piece[0].X >= 0 ? 1f : -1f;
        flight.AddForce(new Vector3(side * LoosePushForce, 0f, 0f));
    }
}
