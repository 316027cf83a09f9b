using System.Collections;
using System.Globalization;
using Kest;
using Quillmere.Engine.Particles;
using SkiaSharp;

namespace Quillmere.Playtest;

/// <summary>
/// Plays every level through and photographs what it made: each level's card for the menu's shelf from its
/// finished dish or diorama, and each piece of goods on its own for the item panels. The pictures go where the game
/// reads them from in the content sources.
/// </summary>
internal sealed class PictureTour(Photographer photographer, string repository) : IPictureMaker
{
    /// <summary>A card's picture: twice the size it has on the reference screen, for dense screens.</summary>
    public const int CardWidth = 560, CardHeight = 492;

    /// <summary>A goods icon's picture, about twice its largest size in the panels.</summary>
    public const int IconSize = 256;

    /// <summary>
    /// What each level's card is a picture of, by the paths of its objects in the level's scene, and how much of the
    /// card it fills: the finished dish on its stand or board, or the diorama with every piece in its place.
    /// </summary>
    private static readonly Dictionary<int, (string[] Paths, float Fill)> s_Subjects = new()
    {
        [1] = (["Board", "Foods"], 0.9f),
        [2] = (["Diorama/Show"], 0.6f),
        [3] = (["Diorama/Show"], 0.72f),
        [4] = (["Baking"], 0.72f),
        [5] = (["Diorama/Stage", "Diorama/Show"], 0.98f),
        [6] = (["Stand"], 0.84f),
        [7] = (["Diorama/Stage", "Diorama/Show"], 1.06f),
        [8] = (["Cake Making/Stand"], 0.84f),
    };

    public List<string> Written { get; } = [];

    private Player? m_Player;

    public IEnumerator Run(Player p)
    {
        m_Player = p;
        for (int level = 1; level <= Playtest.LevelCount; level++)
            yield return Playtest.PlayLevel(p, level, PlayStyle.Perfect);
    }

    /// <summary>Called at each screen the play passes: the finished ones are photographed.</summary>
    public void Saw(string screen)
    {
        if (screen.StartsWith("level", StringComparison.Ordinal) && screen.EndsWith("-finish", StringComparison.Ordinal))
        {
            Card(int.Parse(screen["level".Length..^"-finish".Length], CultureInfo.InvariantCulture));
        }
        else if (screen == "diorama" && GameWorldManager.Instance.CurrentLevelData is { } level)
        {
            Card(level.Id);
            Icons();
        }
    }

    private void Card(int level)
    {
        Camera? view = PlayerView();
        if (view == null)
        {
            m_Player?.Fail($"level {level} shows nothing to photograph");
            return;
        }
        // A level that names no subject shows what the player sees.
        (string[] paths, float fill) = s_Subjects.GetValueOrDefault(level, ([], 1f));
        var subject = new List<MeshRenderer>();
        foreach (string path in paths)
        {
            if (FindPath(path) is not { } found)
            {
                m_Player?.Fail($"level {level} has no {path} to photograph for its card");
                continue;
            }
            subject.AddRange(Visible(found));
        }
        var shot = new Shot
        {
            Subject = subject,
            Rotation = view.Transform.Rotation,
            // Without its subject the card shows what the player sees.
            Position = subject.Count == 0 ? view.Transform.Position : null,
            FieldOfView = view.FieldOfView,
            Fill = fill,
            Width = CardWidth,
            Height = CardHeight,
            BackdropTop = view.BackdropTop,
            BackdropBottom = view.BackdropBottom,
        };
        Texture picture = photographer.Take(shot);
        RoundCorners(picture, CardWidth / 28f);
        Save(AssetUtility.GetLevelSelectAsset(level), picture.EncodePng());
    }

    /// <summary>
    /// Each piece standing in the finished diorama, photographed on its own in the diorama's light. A placement
    /// slot bears its goods' asset name and shows the goods' model; the finished diorama shows the same model.
    /// </summary>
    private void Icons()
    {
        if (Player.Find<TurningWorldContainer>() is not { } diorama || GameEntry.DataTable?.GetDataTable<TableTool.Goods_Data>() is not { } goods)
            return;
        float yaw = PlayerView()?.Transform.EulerAngles.Y ?? 0f;
        List<MeshRenderer> shown = Visible(diorama.SceneObject);
        foreach (CombineItemController slot in diorama.Slots)
        {
            Mesh? model = slot.GetComponentsInChildren<MeshRenderer>(includeInactive: true).FirstOrDefault(r => r.Mesh != null)?.Mesh;
            if (goods.FirstOrDefault(row => row.AssetName == slot.Name) is not { } row
                || shown.FirstOrDefault(r => r.Mesh == model) is not { } piece)
            {
                m_Player?.Fail($"the finished diorama does not show the goods of the place {slot.Name}");
                continue;
            }
            List<MeshRenderer> subject = Visible(piece.SceneObject);
            var shot = new Shot
            {
                Subject = subject,
                Rotation = Rotations.Euler(16f, yaw, 0f),
                FieldOfView = 24f,
                Fill = 0.8f,
                Width = IconSize,
                Height = IconSize,
                Alone = true,
            };
            Texture picture = photographer.Take(shot, out Matrix4x4 viewProjection);
            Bounds box = Bounds.FromCorners(subject.Select(r => r.WorldBounds.Min).Aggregate(Vector3.Min),
                subject.Select(r => r.WorldBounds.Max).Aggregate(Vector3.Max));
            Save(AssetUtility.GetGoodsIconAsset((WorldItemType)row.SubType, row.AssetName ?? ""), OnShadow(picture, box, viewProjection));
        }
    }

    /// <summary>An active object by its path of names from a root of the loaded scenes.</summary>
    private static SceneObject? FindPath(string path)
    {
        string[] names = path.Split('/');
        foreach (Scene scene in SceneSet.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                if (root.IsAlive && root.Name == names[0] && root.Transform.Find(string.Join('/', names.Skip(1))) is { } found
                    && found.SceneObject.ActiveInHierarchy)
                    return found.SceneObject;
            }
        }
        return null;
    }

    /// <summary>The camera the player looks through: the last to draw onto the screen.</summary>
    private static Camera? PlayerView() => Camera.AllEnabled().LastOrDefault(c => c.TargetTexture == null);

    /// <summary>The solid things shown under an object: smoke, steam and glows do not count towards the framing.</summary>
    private static List<MeshRenderer> Visible(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.IsActiveAndEnabled && r.Mesh is { VertexCount: > 0 } && r.SceneObject.GetComponent<ParticleSystem>() == null)
            .ToList();

    /// <summary>Clears the picture's corners so that it sits in the rounded frame of its card.</summary>
    private static void RoundCorners(Texture picture, float radius)
    {
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                float dx = MathF.Max(0f, MathF.Max(radius - x - 0.5f, x + 0.5f - (picture.Width - radius)));
                float dy = MathF.Max(0f, MathF.Max(radius - y - 0.5f, y + 0.5f - (picture.Height - radius)));
                float cover = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                if (cover < 1f)
                {
                    ref Color32 c = ref picture.Pixels[y * picture.Width + x];
                    c.A = (byte)MathF.Round(c.A * cover);
                }
            }
        }
        picture.Apply();
    }

    /// <summary>The piece over a soft shadow on the ground where it stands, as PNG.</summary>
    private static byte[] OnShadow(Texture piece, Bounds box, Matrix4x4 viewProjection)
    {
        SKPoint Project(Vector3 world)
        {
            Vector4 clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
            // Clip space has y up; a picture's rows run down.
            return new SKPoint((clip.X / clip.W * 0.5f + 0.5f) * piece.Width, (0.5f - clip.Y / clip.W * 0.5f) * piece.Height);
        }
        Vector3 foot = new(box.Center.X, box.Min.Y, box.Center.Z);
        float reach = MathF.Max(box.Extents.X, box.Extents.Z);
        SKPoint centre = Project(foot), side = Project(foot + new Vector3(reach, 0f, 0f)), back = Project(foot + new Vector3(0f, 0f, reach));
        float across = MathF.Max(8f, Math.Abs(side.X - centre.X) * 1.15f);
        float deep = MathF.Max(3f, Math.Abs(back.Y - centre.Y) * 1.15f);
        using var image = SKImage.FromEncodedData(piece.EncodePng());
        using var surface = SKSurface.Create(new SKImageInfo(piece.Width, piece.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using (var shadow = new SKPaint { Color = new SKColor(61, 44, 41, 90), IsAntialias = true })
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, across * 0.18f);
            canvas.DrawOval(centre.X, centre.Y, across, deep, shadow);
        }
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        using SKImage drawn = surface.Snapshot();
        using SKData png = drawn.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Writes a picture at the content path the game asks for, in the repository's content sources.</summary>
    private void Save(string assetPath, byte[] png)
    {
        const string Prefix = "Assets/";
        string path = Path.Combine(repository, "assets", assetPath[Prefix.Length..]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png);
        Written.Add(Path.GetRelativePath(repository, path));
    }
}
