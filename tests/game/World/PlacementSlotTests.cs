/*
 * Tests a placement slot from its first flicker to its finished state. The constructor builds a
 * slot with a collider, a renderer and a hidden item, fills the controller's fields by name, and
 * only then calls Init, which the tests rely on having run. Frames then move the flicker along,
 * and the tests compare collider, material and item before and after.
 */
using Kest;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Game.World;

public sealed class PlacementSlotTests : WorldTest
{
    private readonly CombineItemController m_Slot;
    private readonly BoxCollider m_Collider;
    private readonly SceneObject m_Item;
    private readonly MeshRenderer m_Renderer;
    private readonly Material m_Source = new();
    private readonly Material m_Flicker = new("flicker");

    public PlacementSlotTests()
    {
        var slot = new SceneObject("Top");
        m_Collider = slot.AddComponent<BoxCollider>();
        m_Renderer = slot.AddComponent<MeshRenderer>();
        m_Renderer.Material = m_Source;
        m_Item = new SceneObject("Item");
        m_Item.SetActive(false);
        m_Slot = slot.AddComponent<CombineItemController>();
        // Fields are found by their exact names as strings, so renaming one in the controller
        // breaks this setup without a compile error.
        WorkshopScene.SetField(m_Slot, "m_Collier", m_Collider);
        WorkshopScene.SetField(m_Slot, "m_Enity", m_Item);
        WorkshopScene.SetField(m_Slot, "m_FlickerMateril", m_Flicker);
        WorkshopScene.SetField(m_Slot, "m_Render", m_Renderer);
        WorkshopScene.SetField(m_Slot, "m_StartAlpha", 0.2f);
        WorkshopScene.SetField(m_Slot, "m_EndAlpha", 0.8f);
        m_Slot.Init();
    }

    [Fact]
    public void A_flickering_slot_takes_drops_and_shows_its_item_after_a_tenth_of_a_second()
    {
        Assert.False(m_Collider.Enabled);

        m_Slot.StartFlickEffect();
        Assert.True(m_Collider.Enabled);
        Assert.Same(m_Flicker, m_Renderer.Material);
        Assert.Equal(0.2f, m_Flicker.GetFloat("_AlphaScale"));
        // Three frames are 0.05 seconds, before the item is due; the five that follow bring it to
        // about 0.13, past the tenth of a second.
        Frames(3);
        Assert.False(m_Item.ActiveSelf);
        float alpha = m_Flicker.GetFloat("_AlphaScale");
        Assert.InRange(alpha, 0.2f, 0.8f);
        Frames(5);

        Assert.True(m_Item.ActiveSelf);
        Assert.True(m_Slot.IsFlickering);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Finishing_a_slot_restores_its_material_and_shows_its_item_at_once(bool flickered)
    {
        var scene = new WorkshopScene();
        // Only the name "Top" links this panel entry to the slot, and finishing the slot is
        // expected to hide it.
        var entry = new SceneObject("Top", rect: true);
        SceneObject panel = new("Panel", rect: true);
        entry.Transform.SetParent(panel.Transform);
        TurningItemSelectPanel items = panel.AddComponent<TurningItemSelectPanel>();
        WorkshopScene.SetField(items, "m_Content", panel.Transform);
        WorkshopScene.SetField(scene.Form!, "m_ItemSelectPanel", items);
        // A slot that never flickered has to end in the same state as one that did.
        if (flickered)
            m_Slot.StartFlickEffect();

        m_Slot.Finish();
        // Long enough for a delayed step left over from the flicker to show itself before the
        // checks.
        Frames(10);

        Assert.False(m_Collider.Enabled);
        Assert.Same(m_Source, m_Renderer.Material);
        Assert.True(m_Item.ActiveSelf);
        Assert.False(m_Slot.IsFlickering);
        Assert.False(entry.ActiveSelf);
    }

    [Fact]
    public void A_slot_told_to_flicker_twice_keeps_one_flicker()
    {
        m_Slot.StartFlickEffect();
        // A second start must not add a tween that the stops would then leave running.
        m_Slot.StartFlickEffect();
        m_Slot.StopFlickEffect();
        // Stopping a slot that has already stopped must do no harm.
        m_Slot.StopFlickEffect();
        Frames(1);

        Assert.Empty(Tweens.Active());
    }
}
