using Quillmere.Desktop.Rendering;

namespace Quillmere.Playtest;

/// <summary>How one picture of the scene is taken.</summary>
internal sealed record Shot
{
    /// <summary>What the picture is of: the camera stands back until all of it fills the frame.</summary>
    public required IReadOnlyList<MeshRenderer> Subject { get; init; }

    /// <summary>The camera's turn; it looks along its +z.</summary>
    public required Quaternion Rotation { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public float FieldOfView { get; init; } = 30f;

    /// <summary>The share of the frame the subject spans on its tighter side.</summary>
    public float Fill { get; init; } = 0.9f;

    /// <summary>
    /// Only the subject is drawn, on a clear background; otherwise the whole scene is, over the backdrop.
    /// </summary>
    public bool Alone { get; init; }

    public Color BackdropTop { get; init; } = new(0.98f, 0.93f, 0.84f);

    public Color BackdropBottom { get; init; } = new(0.93f, 0.8f, 0.64f);

    /// <summary>Moves the framed camera along its own axes, in units of the subject's distance.</summary>
    public Vector3 Nudge { get; init; }

    /// <summary>Where the camera stands, when not framed on the subject.</summary>
    public Vector3? Position { get; init; }
}

/// <summary>
/// Takes pictures of the scene as it stands with the game's own renderer: a camera of its own, framed on the subject,
/// draws into a texture several times the picture's size, which is then shrunk for smooth edges.
/// </summary>
internal sealed class Photographer(Renderer renderer)
{
    /// <summary>A layer that no content uses, on which a subject is drawn alone.</summary>
    public const int AloneLayer = 15;

    /// <summary>How many times larger than the picture the camera draws.</summary>
    private const int Supersample = 3;

    /// <summary>The interface's layer, which a picture of the scene leaves out.</summary>
    private static readonly int s_InterfaceLayer = Layers.NameToLayer("UI");

    public Texture Take(Shot shot) => Take(shot, out _);

    /// <summary>Takes the picture; <paramref name="camera"/> is where it was taken from, to project points into it.</summary>
    public Texture Take(Shot shot, out Matrix4x4 viewProjection)
    {
        var layers = new List<(SceneObject Object, int Layer)>();
        if (shot.Alone)
        {
            foreach (MeshRenderer r in shot.Subject)
            {
                layers.Add((r.SceneObject, r.SceneObject.Layer));
                r.SceneObject.Layer = AloneLayer;
            }
        }
        var holder = new SceneObject("Photo Camera");
        var target = new RenderTexture(shot.Width * Supersample, shot.Height * Supersample) { Name = "Photo" };
        try
        {
            Camera camera = holder.AddComponent<Camera>();
            camera.FieldOfView = shot.FieldOfView;
            camera.TargetTexture = target;
            camera.CullingMask = shot.Alone ? 1 << AloneLayer : Layers.Everything & ~(1 << s_InterfaceLayer) & ~(1 << AloneLayer);
            camera.Clear = shot.Alone ? CameraClear.Color : CameraClear.Backdrop;
            camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
            camera.BackdropTop = shot.BackdropTop;
            camera.BackdropBottom = shot.BackdropBottom;
            var points = shot.Subject.SelectMany(r => Framing.Corners(r.WorldBounds)).ToList();
            Vector3 at = shot.Position ?? Framing.Place(points, shot.Rotation, shot.FieldOfView, (float)shot.Width / shot.Height, shot.Fill);
            Vector3 centre = points.Count == 0 ? at + shot.Rotation.Rotate(Vector3.UnitZ) * 10f
                : Bounds.FromCorners(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max)).Center;
            float distance = Vector3.Distance(at, centre);
            at += shot.Rotation.Rotate(shot.Nudge) * distance;
            holder.Transform.SetLocalPose(at, shot.Rotation);
            float reach = points.Count == 0 ? 10f : points.Max(p => Vector3.Distance(p, centre));
            camera.Near = MathF.Max(0.05f, (distance - reach) * 0.5f);
            camera.Far = MathF.Max(200f, distance + reach * 4f);
            renderer.DrawAlone(camera);
            viewProjection = camera.ViewProjection;
            return Shrink(target.ReadBack ?? throw new InvalidOperationException("The photo camera drew nothing."), Supersample);
        }
        finally
        {
            foreach ((SceneObject obj, int layer) in layers)
                obj.Layer = layer;
            target.Release();
            EngineObject.DestroyNow(holder);
        }
    }

    /// <summary>
    /// A picture <paramref name="factor"/> times smaller, each pixel the mean of a square of the large one, weighted
    /// by coverage so that clear pixels lend no colour to an edge.
    /// </summary>
    public static Texture Shrink(Texture large, int factor)
    {
        int width = large.Width / factor, height = large.Height / factor;
        var small = new Texture(width, height);
        int n = factor * factor;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int j = 0; j < factor; j++)
                {
                    for (int i = 0; i < factor; i++)
                    {
                        Color32 c = large.Pixels[(y * factor + j) * large.Width + x * factor + i];
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }
                small.Pixels[y * width + x] = a <= 0f ? default
                    : new Color32((byte)MathF.Round(r / a), (byte)MathF.Round(g / a), (byte)MathF.Round(b / a), (byte)MathF.Round(a / n));
            }
        }
        small.Apply();
        return small;
    }
}
