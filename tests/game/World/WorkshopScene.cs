/*
 * Builds by hand the objects a workshop level needs, so that world tests can run without loading a
 * scene. The constructor makes the hidden workpiece, the lathe, the container with its camera rig
 * and, unless told otherwise, the form. SetField fills the members that a loaded scene would have
 * set. A test that leaves the form out can call AddForm later, which is how the waiting start is
 * exercised.
 */
using Kest;

namespace Quillmere.Tests.Game.World;

/// <summary>The pieces of a workshop level's scene that register with the world: lathe, container with its rig, and form.</summary>
internal sealed class WorkshopScene
{
    /// <summary>The orbit's start: 50 units from the target, pitched down by atan(30 / 40), facing +z.</summary>
    public static readonly Vector3 OrbiterStart = new(0f, 30f, -40f);

    public WorkshopScene(bool withForm = true)
    {
        Workpiece = new SceneObject("Workpiece");
        Workpiece.SetActive(false);
        var lathe = new SceneObject("PlaySystem");
        Play = lathe.AddComponent<PlaySystem>();
        SetField(Play, "targetGo", Workpiece);

        ContainerObject = new SceneObject("Combine");
        // The rig is made first, under the container's transform, so that it exists when the
        // container's camera controller field is set.
        Rig = MakeRig(ContainerObject.Transform, out Camera);
        Container = ContainerObject.AddComponent<TurningWorldContainer>();
        SetField(Container, "m_CameraController", Rig);

        if (withForm)
            AddForm();
    }

    public SceneObject Workpiece { get; }

    public PlaySystem Play { get; }

    public SceneObject ContainerObject { get; }

    public TurningWorldContainer Container { get; }

    public GameWorldCameraContainer Rig { get; }

    /// <summary>
    /// This is a field because the constructor hands it to MakeRig as an out argument, which a
    /// property can't be.
    /// </summary>
    public Camera Camera;

    public TuringEditForm? Form { get; private set; }

    public SceneObject? ResultView { get; private set; }

    public TuringEditForm AddForm()
    {
        var form = new SceneObject("TurningForm", rect: true);
        Form = form.AddComponent<TuringEditForm>();
        ResultView = new SceneObject("Result", rect: true);
        ResultView.Transform.SetParent(form.Transform);
        // The result view goes into m_Target before Init runs, so Init finds the form complete.
        SetField(Form, "m_Target", ResultView.AddComponent<TurningResultController>());
        Form.Init();
        return Form;
    }

    /// <summary>A rig whose orbiter is the camera, looking at a zoom target and pivot at the origin.</summary>
    public static GameWorldCameraContainer MakeRig(Transform? parent, out Camera camera)
    {
        var rigObject = new SceneObject("Rig");
        rigObject.Transform.SetParent(parent);
        GameWorldCameraContainer rig = rigObject.AddComponent<GameWorldCameraContainer>();
        var orbiter = new SceneObject("Orbiter");
        orbiter.Transform.SetParent(rigObject.Transform);
        orbiter.Transform.Position = OrbiterStart;
        // The view direction is the negated start, (0, -30, 40), which points from the orbiter to
        // the target at the origin.
        orbiter.Transform.Rotation = Rotations.Look(-OrbiterStart);
        camera = orbiter.AddComponent<Camera>();
        var target = new SceneObject("Target");
        target.Transform.SetParent(rigObject.Transform);
        rig.Orbiter = orbiter.Transform;
        SetField(rig, "m_Camera", camera);
        SetField(rig, "m_ZoomTarget", target.Transform);
        SetField(rig, "m_RotateTarget", target.Transform);
        return rig;
    }

    /// <summary>
    /// The member is looked up by name on the target's runtime type. Renaming such a field in the
    /// game breaks these tests when they run, not when they compile.
    /// </summary>
    public static void SetField(object target, string field, object? value) =>
        Quillmere.Engine.Content.MemberMap.Find(target.GetType(), field)!.Set(target, value);
}
