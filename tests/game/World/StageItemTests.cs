/*
 * Checks what a stage item gathers when shown, and how it reads the colliders around it. Item
 * builds the object, its Lid child and both colliders before OnInit and OnShow run, because the
 * shown item is expected to have collected them. Block then adds plain boxes as obstacles or
 * ground, and the tests compare the item's answers with numbers worked out from the box sizes. The
 * event, table and player services come from the WorldTest base.
 */
using Kest;
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Game.World;

public sealed class StageItemTests : WorldTest
{
    /// <summary>An item at (10, 1, 10) with a unit box collider and one child; goods 501 is a floor piece.</summary>
    private static WorldStageItem Item(int goodsId = 501, Vector3? at = null, object? data = null)
    {
        var obj = new SceneObject("4001");
        obj.AddComponent<BoxCollider>();
        var child = new SceneObject("Lid");
        child.Transform.SetParent(obj.Transform);
        child.AddComponent<BoxCollider>().Center = new Vector3(0f, 0.5f, 0f);
        WorldStageItem item = obj.AddComponent<WorldStageItem>();
        item.OnInit(null);
        item.OnShow(data ?? new WorldStageItemData(4001, 7, goodsId) { Position = at ?? new Vector3(10f, 1f, 10f) });
        return item;
    }

    /// <summary>
    /// The position is the box's centre, so its top lies at at.Y plus half of size.Y.
    /// </summary>
    private static BoxCollider Block(string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = at;
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void A_shown_item_remembers_its_pose_and_boxes_only_its_own_colliders()
    {
        WorldStageItem item = Item();

        Assert.Equal(new Vector3(10f, 1f, 10f), item.SourcePosition);
        Assert.Equal(2, item.CacheCollider.Count);
        // The item's box spans y 0.5 to 1.5 and the Lid's, raised by 0.5, spans 1 to 2, so the
        // union runs from 0.5 to 2. The bottom corners take the lower y.
        Assert.Equal(new Vector3(9.5f, 0.5f, 9.5f), item.Bound.Min);
        Assert.Equal(new Vector3(10.5f, 2f, 10.5f), item.Bound.Max);
        Assert.Equal(4, item.BottomBoardPos.Count);
        Assert.Equal(new Vector3(10.5f, 0.5f, 10.5f), item.BottomBoardPos[3]);
        Assert.Equal(["Lid"], item.ChildrenList.Select(c => c.Name));
        Assert.Equal(1f, item.HadScale);
        // The scale is changed after OnShow to prove that HadScale follows the transform and is
        // not a value kept from showing.
        item.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        Assert.Equal(2f, item.HadScale);

        item.OnHide(false, null);
        Assert.Empty(item.CacheCollider);
        Assert.Empty(item.BottomBoardPos);
    }

    [Fact]
    public void An_item_shown_without_its_data_gathers_nothing_and_says_so()
    {
        // A string is passed because null would make Item fall back to valid data.
        WorldStageItem item = Item(data: "not data");

        Assert.Null(item.StageItemData);
        Assert.Empty(item.CacheCollider);
        Assert.Contains(Errors, e => e.Message == "WorldItem is null");
    }

    [Fact]
    public void The_surface_under_an_item_is_the_highest_hit_that_is_not_its_own()
    {
        WorldStageItem item = Item();
        Assert.False(item.Intersects(out WorldStageItem? none, out Vector3 at));
        Assert.Null(none);
        Assert.Equal(item.Transform.Position, at);

        // The shelf's own box tops out at -0.1 and its Lid at -0.6 + 0.5 + 0.5 = 0.4, well above
        // the floor's top at -1.5. The shelf is shifted by half a unit, so it lies under just part
        // of the item.
        WorldStageItem shelf = Item(503, new Vector3(9.5f, -0.6f, 9.5f));
        Block("Floor", new Vector3(10f, -2f, 10f), new Vector3(4f, 1f, 4f));

        Assert.True(item.Intersects(out WorldStageItem? below, out Vector3 hit));
        Assert.Same(shelf, below);
        Assert.Equal(0.4f, hit.Y, 3);
    }

    /// <summary>
    /// The wall fills x 10.525 to 10.575 and the item's edge is at 10.5, so staying at 10 is free.
    /// A target of 20 lies beyond the wall and is refused, while 0 lies on the open side.
    /// </summary>
    [Theory]
    [InlineData(20f, 10f, false)]
    [InlineData(0f, 10f, true)]
    [InlineData(10f, 10f, true)]
    public void An_item_may_slide_only_where_no_blocking_collider_stands_at_its_footprint(float x, float z, bool free)
    {
        WorldStageItem item = Item();
        Block("Wall", new Vector3(10.55f, 1f, 10f), new Vector3(0.05f, 4f, 4f), layer: 6);

        Assert.Equal(free, item.PositonIsAvaiable(new Vector3(x, 5f, z)));
    }

    /// <summary>
    /// The ground's top is -0.5 + 0.25 = -0.25, which is the expected answer on layer 0. With the
    /// block on layer 5, or with no block, the result is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, -0.25f)]
    [InlineData(true, 5, 0f)]
    [InlineData(false, 0f, 0f)]
    public void The_height_under_an_item_is_the_first_surface_below_its_footprint(bool ground, int groundLayer, float height)
    {
        WorldStageItem item = Item();
        if (ground)
            Block("Ground", new Vector3(10f, -0.5f, 10f), new Vector3(4f, 0.5f, 4f), layer: groundLayer);

        Assert.Equal(height, item.ComputerUpPos(), 3);
    }

    [Fact]
    public void Stacked_items_are_kept_once_and_bounds_triggers_once_per_entry()
    {
        WorldStageItem item = Item();
        WorldStageItem top = Item(502);
        item.AddChild(top);
        item.AddChild(top);
        top.SetParent(item);
        Assert.Single(item.Childrens);

        BoxCollider bounds = Block("Bounds volume", Vector3.Zero, Vector3.One);
        bounds.SceneObject.Tag = "Bounds";
        BoxCollider other = Block("Other", Vector3.Zero, Vector3.One);
        // Two entries and one exit must leave a single record of the tagged volume, and the
        // untagged box must leave none.
        item.OnTriggerEnter(bounds);
        item.OnTriggerEnter(bounds);
        item.OnTriggerEnter(other);
        item.OnTriggerExit(bounds);
        Assert.Equal([bounds], item.TrigerList);

        // The call is made on the stacked item, yet it empties the list of the item below; the
        // upward link from GetParent stays.
        top.HideAllChild();
        Assert.Empty(item.Childrens);
        Assert.Same(item, top.GetParent());
    }

    /// <summary>
    /// Goods 999 has no row in the test table, so the type comes out as NONE.
    /// </summary>
    [Theory]
    [InlineData(501, WorldItemType.Floor)]
    [InlineData(502, WorldItemType.UpDecoration)]
    [InlineData(999, WorldItemType.NONE)]
    public void An_items_type_is_its_goods_type(int goodsId, WorldItemType type) =>
        Assert.Equal(type, new WorldStageItemData(1, 7, goodsId).ItemType);
}
