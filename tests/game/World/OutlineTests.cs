/*
 * Checks the outline effect by reading the commands it records for the camera instead of any
 * rendered picture. The constructor fixes the screen at 1080 by 1920, from which the expected
 * target sizes follow, and Effect adds the component and calls Init before groups are added.
 * Adding, removing or clearing groups records the buffer anew, while a resize alone leaves the
 * recorded commands as they are.
 */
using Kest;

namespace Quillmere.Tests.Game.World;

public sealed class OutlineTests : RunTest
{
    private readonly Camera m_Camera;

    public OutlineTests()
    {
        Screen.Resize(new Vector2(1080, 1920), 1f);
        m_Camera = new SceneObject("eye") { Tag = "MainCamera" }.AddComponent<Camera>();
    }

    private static List<MeshRenderer> Group(int count) =>
        Enumerable.Range(0, count).Select(i => new SceneObject($"piece {i}").AddComponent<MeshRenderer>()).ToList();

    private VertoOutlineFX Effect()
    {
        VertoOutlineFX effect = m_Camera.SceneObject.AddComponent<VertoOutlineFX>();
        effect.Init();
        return effect;
    }

    [Fact]
    public void The_camera_rig_puts_the_effect_on_its_camera_and_it_starts_empty()
    {
        var rig = new SceneObject("rig").AddComponent<GameWorldCameraContainer>();
        rig.Init();

        VertoOutlineFX? effect = m_Camera.GetComponent<VertoOutlineFX>();
        Assert.NotNull(effect);
        Assert.Same(effect, rig.OutLineManager!.outlinePostEffect);
        Assert.True(m_Camera.RendersDepthTexture);
        (CameraEvent when, CommandBuffer buffer) = Assert.Single(m_Camera.CommandBuffers);
        Assert.Equal(CameraEvent.BeforeImageEffects, when);
        Assert.Equal(VertoOutlineFX.BufferName, buffer.Name);
        // The buffer is already attached to the camera but holds no commands until a group is
        // added.
        Assert.Empty(buffer.Commands);

        // A second start reuses the components rather than stacking buffers.
        rig.Init();
        Assert.Single(m_Camera.SceneObject.GetComponents<VertoOutlineFX>());
        Assert.Single(m_Camera.CommandBuffers);
    }

    [Fact]
    public void Groups_draw_with_rising_ids_then_blur_at_half_size_and_lay_over_the_camera()
    {
        VertoOutlineFX effect = Effect();
        for (int i = 0; i < 4; i++)
            effect.AddRenderers(Group(1));
        List<MeshRenderer> fifth = Group(2);
        effect.AddRenderers(fifth);

        IReadOnlyList<RenderCommand> commands = effect.Buffer!.Commands;
        float[] ids = commands.OfType<SetGlobal>().Where(g => g.Name == "_ObjectId").Select(g => g.Value.X).ToArray();
        // Ids rise by 0.25 for each group and not for each renderer: the fifth group gets 1.25,
        // past 1, and its two pieces share it.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1.25f], ids);
        // Each renderer is drawn twice in a row, with pass 1 and then pass 0, so two renderers
        // give four draws.
        Assert.Equal([1, 0, 1, 0], commands.OfType<DrawRendererCommand>().Where(d => fifth.Contains(d.Renderer)).Select(d => d.Pass));

        // Packs both sides into one number: 1080 by 1920 becomes 10801920 and the half size 540 by
        // 960 becomes 5400960.
        int[] sizes = commands.OfType<GetTemporaryTarget>().Select(t => t.Width * 10000 + t.Height).ToArray();
        Assert.Equal([1080_1920, 1080_1920, 540_0960, 540_0960], sizes);
        Assert.Equal([3, -1, 2, 2, 4], commands.OfType<BlitCommand>().Select(b => b.Pass));
        Assert.True(commands.OfType<BlitCommand>().Last().Destination.IsCameraTarget);
        // Matches the four targets taken above, so none is left unreleased.
        Assert.Equal(4, commands.OfType<ReleaseTemporaryTarget>().Count());
    }

    [Fact]
    public void A_group_is_the_callers_list_and_clearing_leaves_the_buffer_empty()
    {
        VertoOutlineFX effect = Effect();
        List<MeshRenderer> group = Group(1);
        effect.AddRenderers(group);
        // Grows the list after it was handed over; the effect sees three pieces because it holds
        // the caller's list itself.
        group.AddRange(Group(2));
        Assert.Equal(3, effect.Groups[0].Count);

        effect.RemoveRenderers(group);
        Assert.Empty(effect.Buffer!.Commands);
        // Added again so that ClearOutlineData has something to clear.
        effect.AddRenderers(group);
        effect.ClearOutlineData();
        Assert.Empty(effect.Buffer!.Commands);
    }

    [Fact]
    public void A_new_screen_size_is_used_from_the_next_change_of_groups()
    {
        VertoOutlineFX effect = Effect();
        effect.AddRenderers(Group(1));
        int before = effect.Buffer!.Commands.Count;

        Screen.Resize(new Vector2(720, 1280), 1f);
        Frames();
        Assert.Equal((720, 1280), effect.TargetSize);
        // The frame has updated TargetSize, but the commands still ask for the old width until a
        // change of groups records them again.
        Assert.Equal(1080, effect.Buffer.Commands.OfType<GetTemporaryTarget>().First().Width);
        Assert.Equal(before, effect.Buffer.Commands.Count);

        effect.AddRenderers(Group(1));
        Assert.Equal(720, effect.Buffer.Commands.OfType<GetTemporaryTarget>().First().Width);
    }
}
