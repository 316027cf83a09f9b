using Kest;

namespace Quillmere.Tests.Window;

/// <summary>A workpiece on a lathe in a real window, painted through the pointer, its pixels read back from the screen.</summary>
public sealed class PaintingInWindowTests : IDisposable
{
    private const int Size = 320;

    private static readonly Color Red = new(0.9f, 0.12f, 0.1f);
    private static readonly Color Blue = new(0.15f, 0.3f, 0.95f);
    private static readonly Color Yellow = new(1f, 0.85f, 0.1f);

    private readonly WindowRun m_Window = new("painting", Size, Size);
    private readonly QueuedPointer m_Pointer = new();
    private readonly PlaySystem m_Play;
    private readonly SceneObject m_Workpiece;
    private readonly Painter m_Painter;

    /// <summary>Where the pointer paints: on the front of the piece, a little above its axis.</summary>
    private static readonly Vector2 Spot = new(Size / 2f - 30f, Size / 2f + 25f);

    public PaintingInWindowTests()
    {
        Pointer.Source = m_Pointer;

        Camera camera = new SceneObject("eye") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -4f);
        new SceneObject("key").AddComponent<Light>().Transform.Rotation = Rotations.Euler(new Vector3(35f, 20f, 0f));

        m_Workpiece = new SceneObject("Workpiece");
        m_Workpiece.AddComponent<MeshRenderer>().Material = new Material("turned");
        TurningController turning = m_Workpiece.AddComponent<TurningController>();
        turning.width = 2f;
        turning.height = 0.7f;
        turning.m_TuningInMaterial = new Material("wood") { Color = new Color(0.91f, 0.79f, 0.6f) };
        m_Workpiece.AddComponent<TurningMeshBuilder>();
        m_Workpiece.AddComponent<PaintingController>();

        var painterObject = new SceneObject("Painter");
        m_Painter = painterObject.AddComponent<Painter>();
        m_Painter.uvSpaceMaterial = new Material("brush");
        m_Painter.brushTexture = Disc(new Color(1f, 1f, 1f), soft: true);
        m_Painter.brushSize = 40f;

        m_Play = new SceneObject("PlaySystem").AddComponent<PlaySystem>();
        SetField(m_Play, "targetGo", m_Workpiece);
        SetField(m_Play, "painterGo", painterObject);
        Draw();
    }

    [Fact]
    public void Colour_lands_under_the_pointer_turns_with_the_piece_and_a_reset_takes_it_off()
    {
        Texture bare = StartPainting();
        m_Painter.color = Red;
        Stroke(Spot, frames: 1);

        Texture painted = Draw();
        Assert.True(IsPaint(painted, Spot, Red), $"no red under the pointer: {At(painted, Spot)}");
        Vector2 aside = Spot + new Vector2(70f, 0f);
        Assert.Equal(At(bare, aside), At(painted, aside));

        // Half a turn takes the paint round to the back, and brings the far side that lay under the brush to the
        // front, below the axis: it took no paint. A whole turn brings the paint to the front again.
        TurnTo(180f);
        Texture turned = Draw();
        Assert.False(IsPaint(turned, Spot, Red));
        Vector2 farSide = new(Spot.X, Size - Spot.Y);
        Assert.False(IsPaint(turned, farSide, Red), $"the far side was painted through the piece: {At(turned, farSide)}");
        TurnTo(360f);
        Assert.True(IsPaint(Draw(), Spot, Red));

        m_Play.ResetState();
        Assert.False(IsPaint(Draw(), Spot, Red));
    }

    [Fact]
    public void A_ring_painted_all_round_the_piece_closes_without_a_seam()
    {
        // Close enough that one texel of the paint covers a few pixels.
        Camera.Main!.Transform.Position = new Vector3(0f, 0f, -1.6f);
        StartPainting();
        m_Painter.color = Blue;
        var at = new Vector2(Size / 2f, Size / 2f);
        m_Pointer.Move(at);
        m_Pointer.Press();
        for (int degrees = 0; degrees < 360; degrees += 10)
        {
            TurnTo(degrees);
            Draw();
        }
        m_Pointer.Release();

        // The texture's band closes where the rings begin, which half a turn brings to the middle of the view.
        TurnTo(180f);
        Texture ring = Draw();
        for (int y = (int)at.Y - 8; y <= at.Y + 8; y++)
        {
            int red = At(ring, at with { Y = y }).R, around = (At(ring, at with { Y = y - 1 }).R + At(ring, at with { Y = y + 1 }).R) / 2;
            Assert.True(Math.Abs(red - around) < 12, $"a seam across the paint at row {y}: {red} against {around}");
        }
    }

    [Fact]
    public void A_decal_stamps_once_per_touch_and_a_reset_takes_off_the_decals_but_keeps_the_colours()
    {
        StartPainting();
        Vector2 blueSpot = Spot + new Vector2(70f, 0f);
        m_Painter.color = Blue;
        Stroke(blueSpot, frames: 1);
        m_Play.CreateOrChangeToNextState();
        Assert.IsType<DecalPaintingState>(m_Play.GetState());
        m_Painter.brushTexture = Disc(Yellow, soft: false);

        // The finger stays down while the piece turns under it: only the surface under the first touch is stamped.
        m_Pointer.Move(Spot);
        m_Pointer.Press();
        for (int step = 1; step <= 6; step++)
        {
            Draw();
            TurnTo(step * 15f);
        }
        m_Pointer.Release();
        Texture held = Draw();
        Assert.False(IsPaint(held, Spot, Yellow), $"the held finger stamped again: {At(held, Spot)}");
        TurnTo(0f);
        Texture stamped = Draw();
        Assert.True(IsPaint(stamped, Spot, Yellow), $"no decal where the touch began: {At(stamped, Spot)}");
        Assert.True(IsPaint(stamped, blueSpot, Blue));

        m_Play.ResetState();
        Texture reset = Draw();
        Assert.False(IsPaint(reset, Spot, Yellow));
        Assert.True(IsPaint(reset, blueSpot, Blue), $"the colours went with the decals: {At(reset, blueSpot)}");
        m_Play.ResetState();
        Assert.True(IsPaint(Draw(), blueSpot, Blue));
    }

    [Fact]
    public void A_reset_after_inner_turning_shows_the_turned_body_in_its_own_painted_material_again()
    {
        StartPainting();
        m_Painter.color = Red;
        Stroke(Spot, frames: 1);
        Material painted = m_Workpiece.GetComponent<MeshRenderer>()!.Material!;
        Draw();

        TurningController turning = m_Workpiece.GetComponent<TurningController>()!;
        turning.ChangeToInnerState();
        Texture inner = Draw();
        // The cross-section shows fresh wood from its first frame on, with nothing of the paint.
        Color32 section = At(inner, Spot);
        Assert.True(section.R > 170 && section.G > 140 && !IsPaint(inner, Spot, Red), $"the cross-section is not fresh wood: {section}");

        turning.ResetState();
        MeshRenderer renderer = m_Workpiece.GetComponent<MeshRenderer>()!;
        Assert.Same(painted, renderer.Material);
        Assert.Same(m_Workpiece.GetComponent<TurningMeshBuilder>()!.Mesh, renderer.Mesh);
        Assert.True(IsPaint(Draw(), Spot, Red));
    }

    /// <summary>Enters colour painting, lets the entrance pass and stops the spin, so that the tests turn the piece.</summary>
    private Texture StartPainting()
    {
        Assert.True(m_Play.BeginPainting());
        for (int i = 0; i < 20; i++)
            Draw();
        Time.TimeScale = 0f;
        TurnTo(0f);
        return Draw();
    }

    private void Stroke(Vector2 at, int frames)
    {
        m_Pointer.Move(at);
        m_Pointer.Press();
        for (int i = 0; i < frames; i++)
            Draw();
        m_Pointer.Release();
        Draw();
    }

    private void TurnTo(float degrees) => m_Workpiece.Transform.Rotation = Rotations.Euler(new Vector3(degrees, 0f, 0f));

    private Texture Draw() => m_Window.Draw();

    private static Color32 At(Texture frame, Vector2 p) => frame.Pixels[(int)p.Y * frame.Width + (int)p.X];

    /// <summary>Whether the pixel shows the paint, lit or in shade: a strong colour within a little of the paint's hue.</summary>
    private static bool IsPaint(Texture frame, Vector2 p, Color paint)
    {
        Color32 c = At(frame, p);
        (float hue, float saturation) = HueOf(c.R / 255f, c.G / 255f, c.B / 255f);
        float difference = MathF.Abs(hue - HueOf(paint.R, paint.G, paint.B).Hue);
        return saturation > 0.35f && MathF.Min(difference, 360f - difference) < 20f;
    }

    private static (float Hue, float Saturation) HueOf(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), range = max - min;
        if (range <= 0f)
            return (0f, 0f);
        float hue = max == r ? (g - b) / range : max == g ? 2f + (b - r) / range : 4f + (r - g) / range;
        return ((hue * 60f + 360f) % 360f, range / max);
    }

    /// <summary>A round stamp of one colour, with a soft edge or a hard one.</summary>
    private static Texture Disc(Color color, bool soft)
    {
        const int n = 64;
        var texture = new Texture(n, n);
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(n / 2f)) / (n / 2f);
                float alpha = soft ? Math.Clamp((1f - r) * 3f, 0f, 1f) : r < 0.9f ? 1f : 0f;
                texture.Pixels[y * n + x] = new Color32((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(alpha * 255));
            }
        }
        texture.Apply();
        return texture;
    }

    private static void SetField(object target, string name, object value) =>
        target.GetType().GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(target, value);

    public void Dispose() => m_Window.Dispose();

    private sealed class QueuedPointer : IPointerSource
    {
        private readonly Queue<PointerEvent> m_Queue = new();
        private Vector2 m_At;

        public void Move(Vector2 to)
        {
            m_At = to;
            m_Queue.Enqueue(new PointerEvent(PointerAction.Move, to));
        }

        public void Press() => m_Queue.Enqueue(new PointerEvent(PointerAction.Press, m_At));

        public void Release() => m_Queue.Enqueue(new PointerEvent(PointerAction.Release, m_At));

        public void Drain(List<PointerEvent> into)
        {
            while (m_Queue.TryDequeue(out PointerEvent e))
                into.Add(e);
        }
    }
}
