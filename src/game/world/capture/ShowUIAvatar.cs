namespace Kest;

/// <summary>
/// Shows one 3D model inside the interface on a stage of its own: a container for the model and a camera that sees
/// only the model's layer.
/// </summary>
public sealed class ShowUIAvatar : Singleton<ShowUIAvatar>
{
    public const string StagePath = "Prefab/UI/Stage";
    public const string StageSuffix = ".bytes";
    public const string ContainerName = "stageContainer";
    public const string CameraName = "Camera";

    private static readonly PerRun<Func<IInstantiable?>> s_StageSource =
        new(() => () => ResourcesManager.Load<Template>(StagePath, StageSuffix));

    public SceneObject? stage;

    /// <summary>
    /// Where the stage template comes from: by default the bundle manager's loaded assets, at <see cref="StagePath"/>
    /// + <see cref="StageSuffix"/>, which must be loaded beforehand.
    /// </summary>
    public static Func<IInstantiable?> StageSource
    {
        get => s_StageSource.Value;
        set => s_StageSource.Value = value;
    }

    /// <summary>Replaces the model on the stage; the stage's camera then sees only the model's layer.</summary>
    public void ShowAvatar(SceneObject model, int layer, bool isCanRotate, Vector3 cameraPosition)
    {
        RemoveAvatar();
        if (Container() is not { } container)
            return;
        model.Transform.SetParent(container, keepWorldPose: false);
        model.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        model.Transform.LocalScale = Vector3.One;
        if (stage!.Transform.Find(CameraName)?.SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.CullingMask = 1 << (layer & 31);
            SetLayer(model, layer);
            camera.Transform.LocalPosition = cameraPosition;
        }
        if (isCanRotate)
            model.AddComponent<SpinWithMouse>();
    }

    public void RemoveAvatar()
    {
        if (Container() is { ChildCount: > 0 } container)
            DestroyAvatar(container.GetChild(0).SceneObject);
    }

    public static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (Transform child in obj.Transform.Children)
            SetLayer(child.SceneObject, layer);
    }

    /// <summary>Takes the object out of its hierarchy at once, so that a new model can take its place this frame.</summary>
    public static void DestroyAvatar(SceneObject? obj)
    {
        if (!EngineObject.Exists(obj))
            return;
        if (FrameLoop.Current == null)
        {
            EngineObject.DestroyNow(obj);
            return;
        }
        obj.Transform.SetParent(null);
        EngineObject.Destroy(obj);
    }

    public override void Dispose()
    {
    }

    private Transform? Container()
    {
        if (!EngineObject.Exists(stage))
        {
            stage = null;
            if (StageSource() is not { } template)
            {
                Log.Error($"The avatar stage {StagePath}{StageSuffix} is not loaded.");
                return null;
            }
            stage = template.Instantiate(null);
        }
        return stage.Transform.Find(ContainerName);
    }
}
